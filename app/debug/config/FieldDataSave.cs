namespace Game.Debug;

/// <summary>The game config as it was when the editor was first shown in this process: what Reset brings back.</summary>
public static class FieldDataSave
{
    public static readonly Dictionary<string, FieldData> fieldDataInfo = new();
}
