using Engine;
using Game.Extensions;
using View.UI.Grid;

namespace View.UpgradedStats;

/// <summary>What the stat views share: making an icon from its template and finding the number-cell looks.</summary>
internal static class StatIcons
{
    public static T? Create<T>(T? template, Transform parent, EngineObject view)
        where T : StatIcon
    {
        if (!template.IsAlive())
        {
            Log.Error($"{view.Name}: no stat icon template to create.", view);
            return null;
        }

        return EngineObject.Instantiate(template, parent, false);
    }

    /// <summary>The number-cell looks come from the current container, like every other screen service.</summary>
    public static bool TryGetCellConfig(EngineObject view, out GridCellBackgroundConfig config)
    {
        var container = GameExtensions.Container;
        if (container is null)
        {
            Log.Error($"{view.Name}: no container to take the {nameof(GridCellBackgroundConfig)} from; the icon shows no number.", view);
            config = null!;
            return false;
        }

        config = container.Resolve<GridCellBackgroundConfig>();
        return true;
    }
}
