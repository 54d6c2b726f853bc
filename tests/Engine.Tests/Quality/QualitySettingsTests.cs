/*
 * Checks the static QualitySettings: the default level names, clamping of the level, the change
 * event, and the reset when a new engine run starts. The levels belong to the running host, so
 * each test starts one first.
 */
using Engine.Hosting;

namespace Engine.Tests.Quality;

public sealed class QualitySettingsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_desktop_runs_at_the_highest_of_three_levels_and_changes_are_clamped_and_announced()
    {
        Assert.Equal(new[] { "Low", "Medium", "High" }, QualitySettings.Names);
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        var heard = new List<int>();
        QualitySettings.LevelChanged += heard.Add;
        try
        {
            // Clamped to 0, which is a change from 2 and is announced. The next call sets 0 again
            // and stays silent, and 9 is clamped to 2, so the handler hears 0 and 2.
            QualitySettings.SetQualityLevel(-4);
            QualitySettings.SetQualityLevel(0);
            QualitySettings.SetQualityLevel(9);
        }
        finally
        {
            // Delegates with the same target and method are equal, so this removes the handler
            // added above.
            QualitySettings.LevelChanged -= heard.Add;
        }

        Assert.Equal(new[] { 0, 2 }, heard);
        Assert.Throws<ArgumentException>(() => QualitySettings.SetLevelNames(Array.Empty<string>()));
    }

    [Fact]
    public void A_new_engine_run_starts_from_the_default_levels()
    {
        // With a single name the highest valid index is 0, so the level drops from 2.
        QualitySettings.SetLevelNames(new[] { "Only" });
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        using var next = new HeadlessHost();
        Assert.Equal(3, QualitySettings.Names.Count);
        Assert.Equal(2, QualitySettings.GetQualityLevel());
    }
}
