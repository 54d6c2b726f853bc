using Engine;

namespace Pelvo.Pool;

/// <summary>
/// Pools preconfigured by designers: each entry is a pool component on a template, with its own settings and the
/// template object it clones. Registered as the resource "PelvoPool/PelvoPoolTemplates".
/// </summary>
public sealed class PelvoPoolsTemplates : ConfigAsset
{
    public List<PelvoGameObjectPool> pelvoGameObjectPoolPrefabs = new();

    /// <summary>The first entry, in list order, that clones <paramref name="template"/>, or null.</summary>
    public PelvoGameObjectPool? GetTemplatePoolPrefab(GameObject template)
    {
        foreach (var entry in pelvoGameObjectPoolPrefabs)
        {
            if (entry.IsAlive() && ReferenceEquals(entry.Prefab, template))
            {
                return entry;
            }
        }

        return null;
    }
}
