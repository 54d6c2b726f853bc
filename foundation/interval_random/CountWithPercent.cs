namespace DOVRACommon.IntervalRandom;

/// <summary>The chance (0 to 1) of firing at each count from <c>from</c> to <c>to</c>, both included.</summary>
[Serializable]
public struct CountWithPercent
{
    public int from;
    public int to;
    public float factor;

    public CountWithPercent(int from, int to, float factor)
    {
        this.from = from;
        this.to = to;
        this.factor = factor;
    }
}
