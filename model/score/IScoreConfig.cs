namespace Core.Score;

public interface IScoreConfig
{
    /// <summary>Seconds without a combo-raising batch before the combo falls back to 1.</summary>
    float GetComboResetTime(int combo);
}
