/*
 * Covers the slide rehearsal, which plays a level in a temporary folder of its own and returns an
 * outcome saying whether it played, which level it was and why it failed. The tests run it for a
 * new player, for a returning player with a progress file, and with an SDK factory that throws.
 * They check what it leaves on disk as closely as the outcome: no folder of its own and an
 * untouched progress file. Run works on the calling thread, while Start returns a thread that has
 * to be joined before its log line can be read.
 */
using Core.Managers.Level;
using Engine;
using Engine.Hosting;
using Game;
using Game.Loading;
using KorvexSdk.Bridge;
using Velmora.Desktop.Sdk;

namespace App.Tests.Loading;

public class SlideRehearsalTests
{
    /// <summary>
    /// Has to name the folder the rehearsal itself uses, or the two planted folders would not be
    /// seen by its clean-up.
    /// </summary>
    private static readonly string RehearsalsFolder = Path.Combine(Path.GetTempPath(), "velmora-rehearsal");

    private static string[] Rehearsals() => Directory.Exists(RehearsalsFolder) ? Directory.GetDirectories(RehearsalsFolder) : Array.Empty<string>();

    [Fact]
    public void A_new_player_s_rehearsal_plays_the_first_tutorial_level_and_leaves_no_folder_behind()
    {
        // One left by a game quit during its rehearsal: an old one goes, a recent one (another game's) stays.
        string old = Path.Combine(RehearsalsFolder, "left-" + Guid.NewGuid().ToString("N"));
        string recent = Path.Combine(RehearsalsFolder, "running-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(old);
        Directory.CreateDirectory(recent);
        // Age is judged by the last write time, so setting it two hours back makes this folder old
        // while the other keeps the current time.
        Directory.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-2));
        // Taken after both folders are planted, so Except below reports only folders that appear
        // during the run and remain after it.
        var before = Rehearsals();

        try
        {
            var outcome = SlideRehearsal.Run(DesktopKorvexSdk.Unseen, progressFile: null, 540, 960);

            Assert.True(outcome.Played, outcome.Failure);
            Assert.Matches(@"^\d slides? of Tutorial level 1$", outcome.Level);
            Assert.Null(outcome.Failure);
            Assert.Empty(Rehearsals().Except(before));
            Assert.False(Directory.Exists(old));
            Assert.True(Directory.Exists(recent));
        }
        finally
        {
            Directory.Delete(recent);
        }
    }

    [Fact]
    public void A_returning_player_s_rehearsal_plays_the_next_level_from_a_copy_and_the_progress_file_stays_as_it_was()
    {
        string folder = Path.Combine(Path.GetTempPath(), "velmora-app-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string progress = Path.Combine(folder, "preferences.json");
        using (new HeadlessHost())
        using (Preferences.Open(progress))
        {
            // Level 100 puts the player past the end of the tutorial, so the rehearsal has to take
            // its level from another sequence.
            new SequenceSavings(SequenceSavings.GetKey(LevelSequenceType.Tutorial), LevelSequenceType.Tutorial).CurrentLevelNumber = 100;
            Preferences.Save();
        }
        // Read once the preferences and the host are closed, so that nothing in this test still
        // writes to the file.
        byte[] bytes = File.ReadAllBytes(progress);
        var written = File.GetLastWriteTimeUtc(progress);

        try
        {
            var outcome = SlideRehearsal.Run(DesktopKorvexSdk.Unseen, progress, 540, 960);

            Assert.True(outcome.Played, outcome.Failure);
            Assert.DoesNotContain("Tutorial", outcome.Level);
            Assert.Equal(bytes, File.ReadAllBytes(progress));
            // A rewrite with identical content would pass the byte comparison but change the write
            // time; the folder listing then catches any extra file put beside it.
            Assert.Equal(written, File.GetLastWriteTimeUtc(progress));
            Assert.Equal(new[] { progress }, Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_rehearsal_that_fails_never_throws_and_the_game_s_log_says_why()
    {
        // The random part makes the reason unique, so the search in the process-wide log cannot
        // match a line from another test.
        string reason = "no SDK here " + Guid.NewGuid().ToString("N");
        Func<IKorvexNativeSdk> broken = () => throw new InvalidOperationException(reason);

        var outcome = SlideRehearsal.Run(broken, progressFile: null, 540, 960);
        Assert.False(outcome.Played);
        Assert.Equal($"InvalidOperationException: {reason}.", outcome.Failure);

        // Started as the game starts it: on its own thread, with one line in the process's log.
        var process = new CapturingLogSink();
        Log.AddSink(process);
        try
        {
            using (new HeadlessHost())
            {
                // Join waits for the rehearsal's thread, so its warning is logged before the host
                // closes and the sink is removed.
                SlideRehearsal.Start(broken, progressFile: null).Join();
            }
        }
        finally
        {
            Log.RemoveSink(process);
        }

        var line = Assert.Single(process.Messages(LogLevel.Warning), m => m.Contains(reason, StringComparison.Ordinal));
        Assert.StartsWith(SlideRehearsal.FAILED_MESSAGE, line);
    }
}
