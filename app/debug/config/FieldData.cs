namespace Game.Debug;

/// <summary>One edited value of the game config: a text, a 32-bit integer or a float.</summary>
[Serializable]
public sealed class FieldData
{
    public FieldDataType fieldDataType;
    public object? fieldValue;

    public FieldData()
    {
    }

    public FieldData(FieldDataType fieldDataType, object? fieldValue)
    {
        this.fieldDataType = fieldDataType;
        this.fieldValue = fieldValue;
    }
}
