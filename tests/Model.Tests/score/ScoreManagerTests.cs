/*
 * Exercises the score manager's arithmetic, combo countdown and events against a config that gives
 * a reset time of 2 for any combo. Each test builds its own manager and attaches a Recorder before
 * feeding entries, because the recorder counts just what is raised after it subscribes.
 * ProcessScore then raises score and combo, ProcessUpdate runs the countdown down, and ResetScore
 * and SetScore overwrite the score directly.
 */
using Core.Score;

namespace Model.Tests.Score;

public class ScoreManagerTests
{
    private sealed class FixedConfig : IScoreConfig
    {
        public float GetComboResetTime(int combo) => 2f;
    }

    private sealed class Recorder
    {
        public Recorder(ScoreManager manager)
        {
            manager.OnScoreChanged += () => Changed++;
            manager.OnScoreAdded += added => Added.Add(added);
            manager.OnComboReset += () => Resets++;
        }

        public int Changed { get; private set; }

        public List<int> Added { get; } = new();

        public int Resets { get; private set; }
    }

    [Fact]
    public void A_batch_raises_the_combo_from_its_second_entry_and_a_running_combo_from_the_first()
    {
        var manager = new ScoreManager(new FixedConfig());
        var recorder = new Recorder(manager);

        // A gain is the sum of the entry's two numbers times the combo: (1+1)*1 = 2, (1+2)*2 = 6,
        // (2+2)*3 = 12, together 20. Each result holds gain, running total, combo and combo
        // increase.
        manager.ProcessScore(new List<ScoreDataInfo> { new(1, 1), new(1, 2), new(2, 2) }, out var results);

        Assert.Equal(20, manager.CurrentScore);
        Assert.Equal(3, manager.CurrentCombo);
        Assert.Equal(2f, manager.LeftTimeForResetCombo);
        Assert.Equal(1f, manager.LeftComboTimeFactor);
        Assert.Equal(
            new[] { new ScoreResultInfo(2, 2, 1, 0), new ScoreResultInfo(6, 8, 2, 1), new ScoreResultInfo(12, 20, 3, 1) },
            results);

        manager.ProcessScore(new List<ScoreDataInfo> { new(2, 3) });
        Assert.Equal(40, manager.CurrentScore);
        Assert.Equal(4, manager.CurrentCombo);
        Assert.Equal(new[] { 20, 20 }, recorder.Added);
        // Four entries plus two batches make six: the change is announced per entry and once more
        // per batch.
        Assert.Equal(6, recorder.Changed);
    }

    [Fact]
    public void A_single_entry_at_combo_one_leaves_the_countdown_alone()
    {
        var manager = new ScoreManager(new FixedConfig());
        var recorder = new Recorder(manager);

        manager.ProcessScore(new List<ScoreDataInfo> { new(3, 4) });
        // An empty batch still announces one change and an addition of 0.
        manager.ProcessScore(new List<ScoreDataInfo>());

        Assert.Equal(7, manager.CurrentScore);
        Assert.Equal(1, manager.CurrentCombo);
        Assert.Equal(0f, manager.LeftTimeForResetCombo);
        Assert.Equal(3, recorder.Changed);
        Assert.Equal(new[] { 7, 0 }, recorder.Added);
    }

    [Fact]
    public void The_combo_falls_back_after_its_time_unless_paused()
    {
        var manager = new ScoreManager(new FixedConfig());
        var recorder = new Recorder(manager);
        manager.ProcessScore(new List<ScoreDataInfo> { new(1, 0), new(1, 0) });

        manager.PauseComboUpdate();
        // The countdown stands at 2 here, so these 5 would end the combo if pausing did not hold
        // it.
        manager.ProcessUpdate(5f);
        Assert.Equal(2, manager.CurrentCombo);

        manager.ResumeComboUpdate();
        manager.ProcessUpdate(1.5f);
        Assert.Equal(2, manager.CurrentCombo);
        // 1.5 + 0.5 uses up the 2 exactly, and reaching zero already counts as expired.
        manager.ProcessUpdate(0.5f);
        Assert.Equal(1, manager.CurrentCombo);
        manager.ProcessUpdate(1f);
        Assert.Equal(1, recorder.Resets);
    }

    [Fact]
    public void Reset_and_set_change_the_score_without_a_combo_reset_event()
    {
        var manager = new ScoreManager(new FixedConfig());
        var recorder = new Recorder(manager);
        manager.ProcessScore(new List<ScoreDataInfo> { new(1, 0), new(1, 0) });

        manager.ResetScore();
        Assert.Equal((0, 1, 0f), (manager.CurrentScore, manager.CurrentCombo, manager.LeftTimeForResetCombo));
        manager.SetScore(33);

        Assert.Equal(33, manager.CurrentScore);
        Assert.Equal(0, recorder.Resets);
        Assert.Equal(5, recorder.Changed);
    }
}
