namespace DOVRACommon.IntervalRandom;

[Serializable]
public struct IntervalRandomConfig
{
    /// <summary>The interval length, at least 1.</summary>
    public int maxCountForExecute;
    public CountWithPercent[] countWithPercents;

    public IntervalRandomConfig(int maxCountForExecute, CountWithPercent[] countWithPercents)
    {
        this.maxCountForExecute = maxCountForExecute;
        this.countWithPercents = countWithPercents;
    }
}
