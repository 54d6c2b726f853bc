using Engine;
using View.InGameGrid;

namespace View.Level.Loading;

/// <summary>Builds the template object of a checked level file: the template and one template cell per position.</summary>
public static class LevelTemplateBuilder
{
    /// <summary>A template object outside every scene, named after the level's key, so scene loads never remove it.</summary>
    public static LevelBehaviourConfig Build(LevelFileData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var root = GameObject.CreateTemplate(data.Key);
        var template = root.AddComponent<LevelBehaviourConfig>();
        var cells = new GridCell[data.Width * data.Height];
        int i = 0;
        for (int y = 0; y < data.Height; y++)
        {
            for (int x = 0; x < data.Width; x++)
            {
                var cellObject = GameObject.CreateTemplate($"Cell ({x}, {y})");
                cellObject.Transform.SetParent(root.Transform, false);
                var cell = cellObject.AddComponent<GridCell>();
                cell.Setup(new Vector2Int(x, y), data.Items[x, y]);
                cells[i++] = cell;
            }
        }

        template.SetGridSize(new Vector2Int(data.Width, data.Height));
        template.LevelSettingType = data.SettingType;
        template.CanBeMirroredByX = data.CanBeMirroredByX;
        template.SetLevelGridItemConfigs(cells);
        template.SetCompleteMovesSequence(new List<Vector2Int>(data.Solution));
        return template;
    }
}
