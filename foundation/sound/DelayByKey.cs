namespace DOVRACommon.SoundManager.Controllers;

/// <summary>A key's running pause after its last play.</summary>
public sealed class DelayByKey
{
    public string key;
    public float delay;

    public DelayByKey(string key, float delay)
    {
        this.key = key;
        this.delay = delay;
    }
}
