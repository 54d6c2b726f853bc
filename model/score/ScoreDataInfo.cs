namespace Core.Score;

/// <summary>One scoring entry; both values count equally.</summary>
public struct ScoreDataInfo
{
    public int who;
    public int with;

    public ScoreDataInfo(int who, int with)
    {
        this.who = who;
        this.with = with;
    }
}
