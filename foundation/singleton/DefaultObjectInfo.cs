using Engine;

namespace DovraCommon.Singletons;

/// <summary>A component template listed for a singleton, and whether its copy survives scene loads.</summary>
[Serializable]
public sealed class DefaultObjectInfo
{
    public Component? monoScript;
    public bool isNeedAddOnDontDestroy;

    public DefaultObjectInfo()
    {
    }

    public DefaultObjectInfo(Component monoScript, bool isNeedAddOnDontDestroy)
    {
        this.monoScript = monoScript;
        this.isNeedAddOnDontDestroy = isNeedAddOnDontDestroy;
    }
}
