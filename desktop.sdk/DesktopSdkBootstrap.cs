using Game.Sdk;
using KorvexSdk;
using KorvexSdk.Bridge;

namespace Velmora.Desktop.Sdk;

/// <summary>
/// Puts the desktop SDK behind the publisher SDK's bridge and starts it, as a phone's engine
/// does before its first scene: install the seam, then start the SDK with the app key.
/// Call on the main thread once the window's frame loop exists.
/// </summary>
public static class DesktopSdkBootstrap
{
    public static DesktopKorvexSdk Install(string[] args)
    {
        var settings = DesktopSdkSettings.Load(args);
        IAdPresenter presenter = settings.Ads.Instant ? new InstantAdPresenter() : DesktopAdOverlay.Create();
        var sdk = new DesktopKorvexSdk(settings, presenter);
        KorvexBridge.Install(sdk);
        StaticInitializer.InitializeServices();
        KorvexApp.Start();
        return sdk;
    }
}
