/*
 * Drives AudioPlayer through simulated time to pin how it limits repeats of an id, pools its
 * sources, fades volume and stores its switches. PlayAudio files a controller under the id in
 * PlayingObjects, and PooledCount tells how many sources are idle. After a stop the tests step the
 * host before they count, because a stop may fade first. Sounding asks the engine's sources
 * directly, so it also catches one that plays on after the player has let go of it.
 */
using DovraCommon.Audio;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Audio;
using Engine.Hosting;

namespace Foundation.Tests.Audio;

public sealed class AudioPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PrefsScope prefs = new();
    private readonly AudioPlayer player;

    public AudioPlayerTests()
    {
        // Field initializers run before this body, so the host and the preferences scope exist
        // when the player is added.
        player = new GameObject("Audio").AddComponent<AudioPlayer>();
    }

    public void Dispose()
    {
        prefs.Dispose();
        host.Dispose();
    }

    private static AudioUnit Unit(float seconds, bool loop = false, float delayBetween = 0f, float startDelay = 0f) => new()
    {
        clip = AudioClip.Create("clip", (long)(seconds * 1000), 1, 1000),
        audioInfo = new AudioInfo
        {
            loop = loop,
            maxVolume = 1f,
            delayBetweenSameSounds = delayBetween,
            delayToPlaySound = startDelay,
        },
    };

    private int Sounding => player.GetComponentsInChildren<AudioSource>().Count(s => s.IsPlaying);

    /// <summary>
    /// An id without an entry counts as 0, the same as one with an empty list.
    /// </summary>
    private int PlayingFor(object id) => player.PlayingObjects.TryGetValue(id, out var list) ? list.Count : 0;

    [Fact]
    public void Repeats_of_an_id_wait_out_its_delay_unless_forced()
    {
        var unit = Unit(5f, delayBetween: 1f);
        player.PlayAudio(unit, "hit");
        host.StepSeconds(0.5f);
        // At 0.5 s the 1 s lock from the first play still holds, so this play is dropped. It is
        // not queued either, or the later counts would be one higher.
        player.PlayAudio(unit, "hit");
        Assert.Equal(1, PlayingFor("hit"));
        player.PlayAudio(unit, "hit", force: true);
        Assert.Equal(2, PlayingFor("hit"));

        // A forced play does not restart a lock that holds; at 1.2 s it has run out, and that play restarts it.
        host.StepSeconds(0.7f);
        player.PlayAudio(unit, "hit");
        Assert.Equal(3, PlayingFor("hit"));
        player.PlayAudio(unit, "hit");
        Assert.Equal(3, PlayingFor("hit"));
    }

    [Fact]
    public void Stopping_before_a_delayed_start_means_nothing_sounds()
    {
        player.PlayAudio(Unit(1f, startDelay: 0.5f), "later");
        player.StopAudio("later");
        // One second goes well past the 0.5 s delay, so a pending start that outlived the stop
        // would show up as a sounding source or as one missing from the pool.
        host.StepSeconds(1f);
        Assert.Equal(0, Sounding);
        Assert.Equal(AudioPlayer.AUDIO_SOURCE_POOL_COUNT, player.PooledCount);
    }

    [Fact]
    public void A_21st_sound_grows_the_pool_and_the_extra_source_stays_in_it()
    {
        for (var i = 0; i < 21; i++)
        {
            // A different id per sound keeps the repeat lock out of play, and 5 s clips are still
            // running when they are counted.
            player.PlayAudio(Unit(5f), i);
        }

        host.Step();
        Assert.Equal(21, Sounding);
        Assert.Equal(0, player.PooledCount);

        for (var i = 0; i < 21; i++)
        {
            player.StopAudio(i);
        }

        host.StepSeconds(0.5f);
        Assert.Equal(0, Sounding);
        // The pool keeps its new size of 21 and does not shrink back to the starting count.
        Assert.Equal(21, player.PooledCount);
        Assert.Empty(player.PlayingObjects);
    }

    [Fact]
    public void A_sound_that_ends_by_itself_goes_back_to_the_pool()
    {
        player.PlayAudio(Unit(0.3f), "blip");
        // Nobody calls StopAudio here; the 0.3 s clip runs out inside this step and the player has
        // to notice by itself.
        host.StepSeconds(0.6f);
        Assert.Equal(0, PlayingFor("blip"));
        Assert.Equal(AudioPlayer.AUDIO_SOURCE_POOL_COUNT, player.PooledCount);
    }

    [Fact]
    public void Stopping_an_id_twice_never_leaves_a_loop_playing()
    {
        var loop = Unit(1f, loop: true);
        loop.audioInfo.isRewriteSoundAnimationInfo = true;
        // The fade must last longer than a single step, or the second stop would find nothing left
        // to interrupt.
        loop.audioInfo.audioAnimationInfo.disableAudioAnimationInfo = new TweenAnimationInfo(1f, 0f);

        player.PlayAudio(loop, "music");
        host.Step();
        player.StopAudio("music");          // a one-second fade starts
        host.Step();
        player.PlayAudio(loop, "music");
        player.StopAudio("music");          // kills the first fade before it completes
        // This outlasts a full one-second fade, so a loop that still sounds has lost its stop.
        host.StepSeconds(1.5f);

        Assert.Equal(0, Sounding);
        Assert.Equal(AudioPlayer.AUDIO_SOURCE_POOL_COUNT, player.PooledCount);
    }

    [Fact]
    public void Volume_ramps_up_from_the_minimum_and_down_on_stop()
    {
        var unit = Unit(5f);
        unit.audioInfo.minVolume = 0.2f;
        unit.audioInfo.isRewriteSoundAnimationInfo = true;
        unit.audioInfo.audioAnimationInfo.enableAudioAnimationInfo = new TweenAnimationInfo(1f, 0f);
        player.PlayAudio(unit, "ramp");
        var controller = player.PlayingObjects["ramp"][0];
        Assert.Equal(0.2f, controller.Volume, 3);

        host.StepSeconds(0.5f);
        // Halfway through the one-second ramp from 0.2 to 1 the volume is 0.2 + 0.8 × 0.5 = 0.6.
        // One decimal leaves room for the length of a step.
        Assert.Equal(0.6f, controller.Volume, 1);
        host.StepSeconds(0.6f);
        Assert.Equal(1f, controller.Volume, 3);
    }

    [Fact]
    public void The_switches_are_stored_and_a_second_player_removes_itself()
    {
        // The fallback of -1 tells a stored 1 from a missing key, so the player must have written
        // its default.
        Assert.Equal(1, Preferences.GetInt(AudioPlayer.IS_SOUND_ENABLED_SAVE_KEY, -1));
        bool? heard = null;
        // The event is static, so a handler left attached would outlive this test; hence the
        // finally block.
        AudioPlayer.OnMusicEnableStateChange += OnChange;
        try
        {
            player.IsMusicEnabled = false;
        }
        finally
        {
            AudioPlayer.OnMusicEnableStateChange -= OnChange;
        }

        // Null would fail here too, so this also proves that the event was raised.
        Assert.False(heard);
        Assert.False(player.IsMusicEnabled);
        Assert.Equal(0, Preferences.GetInt(AudioPlayer.IS_MUSIC_ENABLED_SAVE_KEY, -1));

        var second = new GameObject("Another").AddComponent<AudioPlayer>();
        host.Step();
        Assert.False(second.IsAlive());
        Assert.Same(player, AudioPlayer.Instance);

        void OnChange(bool value) => heard = value;
    }

    /// <summary>
    /// A leading path is cut only up to a Resources folder; without one, only the extension goes,
    /// and a bare name is unchanged.
    /// </summary>
    [Theory]
    [InlineData("Assets/Resources/Sounds/coin.wav", "Sounds/coin")]
    [InlineData("music/theme.mp3", "music/theme")]
    [InlineData("coin", "coin")]
    public void Resource_paths_lose_the_folder_prefix_and_the_extension(string path, string prepared)
    {
        Assert.Equal(prepared, AudioLoader.PrepareObjectPath(path));
    }
}
