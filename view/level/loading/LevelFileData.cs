using Engine;
using View.InGameGrid.GridItemType;
using View.LevelSetting;

namespace View.Level.Loading;

/// <summary>A level file as read and checked, before its template object is built.</summary>
public sealed class LevelFileData
{
    public LevelFileData(string key, LevelSettingType settingType, bool canBeMirroredByX, string note,
        IInGameGridItem[,] items, List<Vector2Int> solution)
    {
        Key = key;
        SettingType = settingType;
        CanBeMirroredByX = canBeMirroredByX;
        Note = note;
        Items = items;
        Solution = solution;
    }

    /// <summary>The level's key: the file name without its extension.</summary>
    public string Key { get; }

    public LevelSettingType SettingType { get; }

    public bool CanBeMirroredByX { get; }

    /// <summary>The designer's note on what the level is about; not shown in the game.</summary>
    public string Note { get; }

    /// <summary>[column, row] items, row 0 at the bottom as the board has it.</summary>
    public IInGameGridItem[,] Items { get; }

    public int Width => Items.GetLength(0);

    public int Height => Items.GetLength(1);

    public List<Vector2Int> Solution { get; }
}
