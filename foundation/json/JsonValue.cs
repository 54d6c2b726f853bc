namespace DovraCommon.Json;

/// <summary>JSON text whose value is parsed once, at construction or on first read.</summary>
public sealed class JsonValue<T>
{
    private readonly string json;
    private T? currentValue;
    private readonly T? defaultValue;
    private bool isJsonConverted;

    public JsonValue(string json, T? defaultValue = default, bool isConvertOnStart = true)
    {
        this.json = json;
        this.defaultValue = defaultValue;
        if (isConvertOnStart)
        {
            ConvertValue();
        }
    }

    public T? Value
    {
        get
        {
            if (!isJsonConverted)
            {
                ConvertValue();
            }

            return currentValue;
        }
    }

    public void ConvertValue()
    {
        currentValue = DovraJson.GetFromJson(json, defaultValue);
        isJsonConverted = true;
    }
}
