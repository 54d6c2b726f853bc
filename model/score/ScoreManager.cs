/*
 * Turns batches of scoring entries into a running score and a combo that lapses with time. Both
 * ProcessScore overloads feed Process, which raises the combo and refills the timer; ProcessUpdate
 * drains that timer by the elapsed time and drops the combo once it is empty. Without calls to
 * ProcessUpdate a combo does not lapse.
 */
namespace Core.Score;

/// <summary>
/// A score with a combo multiplier. Each entry adds (who + with) x combo; every entry after the first of a
/// batch, and the first too while a combo runs, raises the combo. The combo falls back to 1 when its time runs out.
/// </summary>
public class ScoreManager
{
    private readonly IScoreConfig scoreConfig;
    private int currentScore;
    private int currentCombo;
    private float leftTimeForResetCombo;

    public ScoreManager(IScoreConfig scoreConfig)
    {
        this.scoreConfig = scoreConfig ?? throw new ArgumentNullException(nameof(scoreConfig));
        currentScore = 0;
        currentCombo = 1;
        leftTimeForResetCombo = 0f;
        CanComboUpdate = true;
    }

    public event Action? OnComboReset;

    public event Action? OnScoreChanged;

    /// <summary>The score a whole batch gained.</summary>
    public event Action<int>? OnScoreAdded;

    public int CurrentScore => currentScore;

    public int CurrentCombo => currentCombo;

    public float LeftTimeForResetCombo => leftTimeForResetCombo;

    /// <summary>The share of the combo time still left: 1 just after a raise.</summary>
    public float LeftComboTimeFactor => leftTimeForResetCombo / scoreConfig.GetComboResetTime(currentCombo);

    /// <summary>
    /// While false, ProcessUpdate leaves the timer frozen, but ProcessScore still raises the combo
    /// and refills it.
    /// </summary>
    public bool CanComboUpdate { get; set; }

    public void PauseComboUpdate() => CanComboUpdate = false;

    public void ResumeComboUpdate() => CanComboUpdate = true;

    /// <summary>
    /// Drops the combo to 1 without raising OnComboReset, which announces only a lapse in
    /// ProcessUpdate.
    /// </summary>
    public void ResetScore()
    {
        currentScore = 0;
        OnScoreChanged?.Invoke();
        currentCombo = 1;
        leftTimeForResetCombo = 0f;
    }

    public void SetScore(int levelSavingsScore)
    {
        currentScore = levelSavingsScore;
        OnScoreChanged?.Invoke();
    }

    public void ProcessUpdate(float deltaTime)
    {
        if (!CanComboUpdate)
        {
            return;
        }

        if (leftTimeForResetCombo > 0f)
        {
            leftTimeForResetCombo -= deltaTime;
        }

        // The combo test makes the event fire once per lapse rather than on every idle update.
        if (leftTimeForResetCombo <= 0f && currentCombo != 1)
        {
            currentCombo = 1;
            OnComboReset?.Invoke();
        }
    }

    public void ProcessScore(List<ScoreDataInfo> sequence) => Process(sequence, null);

    public void ProcessScore(List<ScoreDataInfo> sequence, out List<ScoreResultInfo> allCombosByStates)
    {
        allCombosByStates = new List<ScoreResultInfo>();
        Process(sequence, allCombosByStates);
    }

    private void Process(List<ScoreDataInfo> sequence, List<ScoreResultInfo>? results)
    {
        int startScore = currentScore;
        int startCombo = currentCombo;
        if (sequence != null)
        {
            for (int i = 0; i < sequence.Count; i++)
            {
                int addedCombo = 0;
                // A lone entry at combo 1 stays at 1 and starts no timer; from combo 2 on, a
                // single entry is enough to raise it.
                if (i > 0 || currentCombo >= 2)
                {
                    currentCombo++;
                    addedCombo = 1;
                }

                // Uses the combo already raised for this entry: from combo 1, entries (2,3),
                // (1,1), (4,0) add 5x1, 2x2 and 4x3, which is 21 in all and ends at combo 3.
                // Overflow wraps instead of throwing.
                int added = unchecked((sequence[i].who + sequence[i].with) * currentCombo);
                currentScore = unchecked(currentScore + added);
                OnScoreChanged?.Invoke();
                results?.Add(new ScoreResultInfo(added, currentScore, currentCombo, addedCombo));
            }
        }

        // Runs for a null or empty batch too, so a batch of three entries raises this event four
        // times.
        OnScoreChanged?.Invoke();
        // Refills once per batch, from the final combo; a batch that raised nothing leaves the
        // remaining time as it was.
        if (currentCombo != startCombo)
        {
            leftTimeForResetCombo = scoreConfig.GetComboResetTime(currentCombo);
        }

        OnScoreAdded?.Invoke(unchecked(currentScore - startScore));
    }
}
