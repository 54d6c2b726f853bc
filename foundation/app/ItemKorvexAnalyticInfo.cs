namespace DOVRACommon.Api;

/// <summary>Extra analytics data of a tracked item; sent to the SDK as "type" and "source".</summary>
[Serializable]
public class ItemKorvexAnalyticInfo
{
    public string type = string.Empty;
    public string source = string.Empty;

    public ItemKorvexAnalyticInfo()
    {
    }

    public ItemKorvexAnalyticInfo(string type, string source)
    {
        this.type = type;
        this.source = source;
    }
}
