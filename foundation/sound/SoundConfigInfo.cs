namespace DOVRACommon.SoundManager.Configs;

/// <summary>One row of the sound table.</summary>
[Serializable]
public sealed class SoundConfigInfo
{
    public string soundKey = string.Empty;

    /// <summary>A remark for designers, filled by the table check.</summary>
    public string alert = string.Empty;

    public SoundConfig? soundConfig;

    public SoundConfigInfo()
    {
    }

    public SoundConfigInfo(string soundKey, SoundConfig soundConfig)
    {
        this.soundKey = soundKey;
        this.soundConfig = soundConfig;
    }
}
