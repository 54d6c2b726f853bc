using Engine;

namespace DovraCommon.Singletons;

/// <summary>
/// The designers' list of templates and settings assets that singletons start from, so that a
/// singleton comes with set values instead of being created empty. It is a resource named
/// "SingletonDefaultObjects"; without it singletons simply have no defaults.
/// </summary>
public sealed class SingletonDefaultObjects : DossierSingleton<SingletonDefaultObjects>
{
    public List<DefaultObjectInfo> objects = new();
    public List<ConfigAsset> dossiers = new();

    /// <summary>The first listed template that is a <typeparamref name="T"/>, or none.</summary>
    public static T? GetObject<T>()
        where T : Component =>
        GetObject<T>(out _);

    /// <summary>The first listed template that is a <typeparamref name="T"/>, with its survive-scene-loads flag.</summary>
    public static T? GetObject<T>(out bool isNeedAddOnDontDestroy)
        where T : Component
    {
        isNeedAddOnDontDestroy = false;
        var list = Instance;
        if (list == null)
        {
            return null;
        }

        foreach (var info in list.objects)
        {
            if (info?.monoScript is T template && template.IsAlive())
            {
                isNeedAddOnDontDestroy = info.isNeedAddOnDontDestroy;
                return template;
            }
        }

        return null;
    }

    /// <summary>The first listed settings asset that is a <typeparamref name="T"/>.</summary>
    public static T? GetDossier<T>()
        where T : ConfigAsset
    {
        var list = Instance;
        if (list == null)
        {
            return null;
        }

        foreach (var dossier in list.dossiers)
        {
            if (dossier is T match && match.IsAlive())
            {
                return match;
            }
        }

        return null;
    }
}
