using DOVRACommon.Api;

namespace Game.Sdk;

/// <summary>Installs the SDK seam at engine start, before the first scene loads.</summary>
public static class StaticInitializer
{
    public static void InitializeServices()
    {
        ApiService.Initialize(new KorvexController());
    }
}
