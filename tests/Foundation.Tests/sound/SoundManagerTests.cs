/*
 * Exercises the sound manager against a small table built by hand, covering limits, pauses,
 * muting, fades and finish callbacks. The constructor fills and registers the table, and the
 * manager is made on first use, so a test can still adjust the limits before it plays anything.
 * Tests start sounds by key, advance the headless host by frames or by seconds, and then look at
 * ActiveSounds, the wrappers and the callbacks. Time moves only through the host, which makes clip
 * ends and pauses repeatable.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using DovraCommon.Prefs;
using DovraCommon.SoundManager;
using DOVRACommon.SoundManager;
using DOVRACommon.SoundManager.Configs;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Manager = DovraCommon.SoundManager.SoundManager;

namespace Foundation.Tests.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PrefsScope prefs = new();
    private readonly SoundManagerConfig table;
    private Manager? manager;

    /// <summary>
    /// The keys differ in one trait apiece: clip length, type, exemption from the cap, a pause
    /// between plays, or behaviour while the game is paused. Tests rely on these lengths, for
    /// example stepping 0.2 s to outlast the 0.1 s clip of "short".
    /// </summary>
    public SoundManagerTests()
    {
        table = ConfigAsset.Create<SoundManagerConfig>();
        table.audioSourceWrapperPrefab = GameSoundTable.CreateWrapperTemplate();
        Add("long", 5f);
        Add("short", 0.1f);
        Add("music", 5f, c => c.soundType = SoundType.Music);
        Add("vip", 5f, c => c.shouldIgnoreLimit = true);
        Add("paced", 0.1f, c => c.delayBetweenSounds = new MinMaxValue(0.5f, 0.5f));
        Add("ambient", 1f, c =>
        {
            c.loop = true;
            c.canPlayOnGamePaused = false;
        });
        Add("jingle", 1f, c => c.canPlayOnGamePaused = false);
        // Add has already put a clip in when the callback runs; clearing it leaves a key that is
        // known but has nothing to play.
        Add("empty", 0f, c => c.clips.Clear());
        Resources.RegisterAsset(nameof(SoundManagerConfig), table);
        SoundManagerConfig.ResetInstance();
    }

    /// <summary>
    /// The config instance is static, so it is dropped here to keep this table from reaching the
    /// next test.
    /// </summary>
    public void Dispose()
    {
        SoundManagerConfig.ResetInstance();
        prefs.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Length is given in samples at 1000 per second, so 0.1 s becomes 100 samples. Ranges of zero
    /// width pin volume and pitch to 1, which keeps playing time equal to clip length. The tune
    /// callback runs last and can override these defaults.
    /// </summary>
    private void Add(string key, float seconds, Action<SoundConfig>? tune = null)
    {
        var config = ConfigAsset.Create<SoundConfig>();
        config.clips.Add(AudioClip.Create(key, (long)(seconds * 1000), 1, 1000));
        config.volumeRange = new Vector2(1f, 1f);
        config.pitchRange = new Vector2(1f, 1f);
        tune?.Invoke(config);
        table.soundsConfigs.Add(new SoundConfigInfo(key, config));
    }

    /// <summary>
    /// The manager component is added on first access and then reused for the rest of the test.
    /// </summary>
    private Manager Sounds => manager ??= new GameObject("Sounds").AddComponent<Manager>();

    private AudioSourceWrapper? Play(string key, Action<AudioSourceWrapper>? done = null) => Sounds.Play(new SoundKey(key), done);

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_cap_keeps_ten_sounds_and_takes_back_the_newest_ones(int extraPlays)
    {
        // Ten sounds fill the cap, then the extras arrive within one frame. With three extras the
        // nine oldest stay, and of the tenth and the extras only the last extra remains: 9 + 1 =
        // 10.
        var first = Enumerable.Range(0, 10).Select(_ => Play("long")!).ToList();
        host.Step();
        var extra = Enumerable.Range(0, extraPlays).Select(_ => Play("long")).ToList();
        Assert.All(extra, Assert.NotNull);

        host.Step();

        Assert.Equal(10, Sounds.ActiveSounds.Count);
        Assert.All(first.Take(9), w => Assert.True(w.IsAlive()));
        Assert.Contains(extra[^1], Sounds.ActiveSounds);
        // The displaced wrapper has already left the list; its object is checked one step later.
        host.Step();
        Assert.False(first[9].IsAlive());
    }

    [Fact]
    public void Sounds_that_ignore_the_cap_are_never_taken_back()
    {
        var vip = Play("vip")!;
        var others = Enumerable.Range(0, 9).Select(_ => Play("long")!).ToList();
        // One exempt and nine ordinary sounds make ten, so this play is the eleventh. The newest
        // ordinary one gives way, although the first exempt sound was in the list too.
        Play("vip");
        host.Step();

        Assert.Contains(vip, Sounds.ActiveSounds);
        Assert.DoesNotContain(others[^1], Sounds.ActiveSounds);

        // Two more in one frame: the one already on its way out is not counted, or chosen, a second time.
        Play("vip");
        Play("vip");
        host.Step();
        Assert.Equal(10, Sounds.ActiveSounds.Count);
        // Four exempt sounds leave room for six of the ordinary ones.
        Assert.Equal(4, Sounds.ActiveSounds.Count(w => w.ShouldIgnoreLimit));
    }

    [Fact]
    public void A_key_limit_stops_its_newest_play_even_when_the_new_play_is_refused()
    {
        table.soundsLimiter["long"] = 2;
        table.soundsLimiter["paced"] = 1;
        var a = Play("long")!;
        var b = Play("long")!;
        // With a limit of 2 and a and b running, this play stops b, the newer of the two, and
        // takes its place behind a.
        var c = Play("long")!;
        host.Step();
        Assert.Equal(new[] { a, c }, Sounds.ActiveSounds);
        Assert.False(b.IsAlive());

        var paced = Play("paced")!;
        Assert.Null(Play("paced")); // refused by its own pause, but the limit already acted
        host.Step();
        Assert.DoesNotContain(paced, Sounds.ActiveSounds);
    }

    [Fact]
    public void A_key_limit_counts_only_its_sounds_that_still_exist()
    {
        // If the destroyed sound still counted, the third play would reach the limit of 2 and stop
        // the kept one.
        table.soundsLimiter["long"] = 2;
        var gone = Play("long")!;
        var kept = Play("long")!;
        EngineObject.DestroyImmediate(gone.GameObject);

        var next = Play("long")!;
        host.Step();

        Assert.Equal(new[] { kept, next }, Sounds.ActiveSounds);
    }

    [Fact]
    public void A_finish_callback_may_start_the_next_sound_and_stop_another_in_the_same_frame()
    {
        var finished = new List<string>();
        var other = Play("long", _ => finished.Add("other"))!;
        AudioSourceWrapper? next = null;
        // The callback changes the set of active sounds while the manager is dealing with a
        // finished one. Stopping the other sound runs its callback too, hence "short" before
        // "other"; "next" is missing from the list because its 5 s clip is still running.
        Play("short", _ =>
        {
            finished.Add("short");
            next = Play("long", _ => finished.Add("next"));
            Sounds.Stop(other);
        });

        host.StepSeconds(0.2f);
        host.Step();

        Assert.Equal(new[] { "short", "other" }, finished);
        Assert.False(other.IsAlive());
        Assert.Equal(new[] { next! }, Sounds.ActiveSounds);
        Assert.True(next!.Source!.IsPlaying);
    }

    /// <summary>
    /// The first three are empty keys, "missing" has no table row, and "empty" has a row without
    /// clips. The result is null in all five cases, with no exception.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("missing")]
    [InlineData("empty")]
    public void Keys_without_a_sound_give_nothing(string? key)
    {
        Assert.Null(Sounds.Play(new SoundKey(key)));
        host.Step();
        Assert.Empty(Sounds.ActiveSounds);
    }

    [Fact]
    public void A_finished_sound_is_removed_and_its_callback_runs_once()
    {
        var finished = 0;
        var wrapper = Play("short", _ => finished++)!;
        // Three default steps are shorter than the 0.1 s clip, so nothing may have finished yet.
        host.Step(3);
        Assert.Equal(0, finished);
        host.StepSeconds(0.2f);
        host.Step();
        Assert.Equal(1, finished);
        Assert.False(wrapper.IsAlive());
        Assert.Empty(Sounds.ActiveSounds);
    }

    [Fact]
    public void A_fade_in_reaches_its_volume_and_calls_back_once_when_removed()
    {
        var finished = 0;
        // The sound starts silent and climbs to the requested 0.5. Four default steps have to
        // cover the 0.05 s fade and still end before the 0.1 s clip does.
        var wrapper = Sounds.PlaySoundWithFade(new SoundKey("short"), 0.05f, 0.5f, _ => finished++)!;
        Assert.Equal(0f, wrapper.Volume);
        host.Step(4);
        Assert.Equal(0.5f, wrapper.Volume, 3);
        Assert.Equal(0, finished);

        host.StepSeconds(0.2f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Repeat_pauses_run_in_game_time()
    {
        Assert.NotNull(Play("paced"));
        Assert.Null(Play("paced")); // never overlaps itself
        host.StepSeconds(0.15f);    // played out and removed: its 0.5 s pause starts
        host.Step();

        Time.TimeScale = 0f;
        // One second passes with the time scale at 0, twice the length of the pause, and the key
        // is still held.
        host.StepSeconds(1f);
        Assert.Null(Play("paced"));

        Time.TimeScale = 1f;
        // The pause is fixed at 0.5 s since both its bounds are equal. After 0.3 s of game time
        // the key is refused, after 0.6 s it plays.
        host.StepSeconds(0.3f);
        Assert.Null(Play("paced"));
        host.StepSeconds(0.3f);
        Assert.NotNull(Play("paced"));
    }

    [Fact]
    public void A_stopped_paced_sound_starts_its_pause_at_the_stop()
    {
        var w = Play("paced")!;
        // Stopping early starts the same 0.5 s pause as playing out, so 0.55 s later the key is
        // free again.
        Sounds.Stop(w);
        host.Step();
        Assert.Null(Play("paced"));
        host.StepSeconds(0.55f);
        Assert.NotNull(Play("paced"));
    }

    [Fact]
    public void A_paced_sound_destroyed_from_outside_does_not_hold_its_key()
    {
        var w = Play("paced")!;
        // The manager did not stop this one itself, so neither the overlap rule nor the pause may
        // block the next play.
        EngineObject.DestroyImmediate(w.GameObject);
        host.Step();
        Assert.NotNull(Play("paced"));
    }

    [Fact]
    public void While_the_game_is_paused_only_looping_sounds_start_and_they_start_paused()
    {
        Sounds.SetIsGamePaused(true);
        // Both keys are barred from playing during a pause. The one that does not loop is refused
        // outright, while the looping one is created and held until the game resumes.
        Assert.Null(Play("jingle"));
        var ambient = Play("ambient")!;
        Assert.True(ambient.IsPaused);
        Assert.NotNull(Play("long")); // may play while paused

        Sounds.SetIsGamePaused(false);
        Assert.False(ambient.IsPaused);
        host.Step(3);
        Assert.True(ambient.Source!.IsPlaying);
    }

    [Fact]
    public void Mute_reasons_all_have_to_go_before_the_switches_decide_again()
    {
        var w = Play("long")!;
        Sounds.Mute(w, "a");
        Sounds.Mute(w, "b");
        // Mute reasons are kept by name, so removing "a" leaves the sound muted by "b".
        Sounds.Unmute(w, "a");
        Assert.True(w.IsMuted);
        Sounds.Unmute(w, "b");
        Assert.False(w.IsMuted);

        // A block mutes through the manager as a whole, not through the wrapper, and it has to be
        // lifted under the same reason.
        Sounds.SetBlocked(true, "ad");
        Assert.True(w.IsMuted);
        Sounds.SetBlocked(false, "ad");
        Assert.False(w.IsMuted);
    }

    [Fact]
    public void The_sound_switch_mutes_effects_only_and_is_stored()
    {
        var effect = Play("long")!;
        var music = Play("music")!;

        Sounds.IsSoundEnabled = false;

        Assert.True(effect.IsMuted);
        Assert.False(music.IsMuted);
        Assert.False(CommonPlayerPrefs.IsSoundEnabled);
        // A sound started while the switch is off is created muted, not refused, so it could be
        // heard once the switch returns.
        Assert.True(Play("long")!.IsMuted);

        Sounds.IsSoundEnabled = true;
        Assert.False(effect.IsMuted);
    }

    [Fact]
    public void Sounds_added_at_run_time_play_and_the_text_form_names_the_clip()
    {
        Assert.False(Sounds.ContainsSound("new"));
        var w = Sounds.AddSoundAndPlay(new SoundKey("new"), AudioClip.Create("fresh", 1000, 1, 1000));
        Assert.NotNull(w);
        Assert.True(Sounds.IsValidKey(new SoundKey("new")));
        Assert.Equal("[AudioSourceWrapper] clip = fresh; isPlaying = True; loop = False", w!.ToString());
        Assert.Equal(1f, w.Volume);

        // The clip has 1000 samples at 1000 per second, so 1.2 s is enough to outlast it.
        host.StepSeconds(1.2f);
        Assert.False(w.IsAlive()); // it plays out and is removed like any other sound
    }
}
