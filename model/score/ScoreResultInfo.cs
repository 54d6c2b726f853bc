namespace Core.Score;

public struct ScoreResultInfo
{
    public int addedScore;
    public int resultScore;
    public int combo;

    /// <summary>1 when this entry raised the combo, else 0.</summary>
    public int addedCombo;

    public ScoreResultInfo(int addedScore, int resultScore, int combo, int addedCombo)
    {
        this.addedScore = addedScore;
        this.resultScore = resultScore;
        this.combo = combo;
        this.addedCombo = addedCombo;
    }
}
