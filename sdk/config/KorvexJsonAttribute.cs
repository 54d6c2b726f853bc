namespace KorvexSdk.Config;

/// <summary>
/// Marks a JSON text field of the game config for the debug editor: names the record type the
/// text holds and whether the engine's field-based JSON reader parses it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KorvexJsonAttribute : Attribute
{
    public KorvexJsonAttribute(string recordTypeName, bool isFieldBasedJson)
    {
        RecordTypeName = recordTypeName;
        IsFieldBasedJson = isFieldBasedJson;
    }

    /// <summary>The name of the record type the text holds (the record lives in the app shell).</summary>
    public string RecordTypeName { get; }

    public bool IsFieldBasedJson { get; }
}
