/*
 * Checks the playback clock of AudioSource by stepping a headless host in frames of 0.1 s, first
 * with no device and then with a fake one that writes down the calls it gets. The source's own
 * clock decides when a sound ends, wraps or is held, and the device merely follows it, so the
 * timing tests need no sound output. AudioSystem, AudioListener and Time.TimeScale are static and
 * outlive a test, which is why tests put back the values they change and Dispose shuts the audio
 * system down.
 */
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new() { DeltaTime = 0.1f };
    /// <summary>
    /// 24000 frames at 48000 Hz last 0.5 s, which is five host frames at normal pitch; the step
    /// counts in the tests rest on this.
    /// </summary>
    private readonly AudioClip halfSecond = AudioClip.Create("half", 24000, 1, 48000);

    public void Dispose()
    {
        // Runs after every test, also when no device was installed or the test has already shut
        // the system down, so Shutdown must bear being called again.
        AudioSystem.Shutdown();
        host.Dispose();
    }

    private static AudioSource NewSource(AudioClip? clip)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void A_sound_plays_for_its_true_length_then_stops_and_rewinds()
    {
        var source = NewSource(halfSecond);
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        host.Step(3);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 4);
        // The fifth frame reaches 0.5 s, the end of the clip. Time then reads 0 and does not stay
        // at the end.
        host.Step(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Theory]
    [InlineData(2f, 3, false)]   // twice as fast: over after 0.25 s
    [InlineData(0.5f, 9, true)]  // half speed: 0.45 s of the clip after 0.9 s
    public void Pitch_sets_the_speed_of_the_clock(float pitch, int frames, bool stillPlaying)
    {
        var source = NewSource(halfSecond);
        source.Pitch = pitch;
        source.Play();
        // At pitch 2 each frame moves the clip by 0.2 s, so two frames reach 0.4 and the third
        // passes the end.
        host.Step(frames);
        Assert.Equal(stillPlaying, source.IsPlaying);
    }

    /// <summary>
    /// Starts a source from inside a frame's Update. The done flag keeps later frames from calling
    /// Play again, which would disturb the time being measured. Source must be set before the first
    /// step.
    /// </summary>
    private sealed class PlaysOnFirstUpdate : Behaviour
    {
        public AudioSource? Source;
        private bool done;
        protected override void Update()
        {
            if (done)
                return;
            done = true;
            Source!.Play();
        }
    }

    [Fact]
    public void A_sound_started_inside_a_frame_is_not_aged_by_that_frame()
    {
        var source = NewSource(halfSecond);
        new GameObject("player").AddComponent<PlaysOnFirstUpdate>().Source = source;
        host.Step(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // The second frame is the first to count in full, hence 0.1 and not 0.2.
        host.Step(1);
        Assert.Equal(0.1f, source.Time, 4);
    }

    [Fact]
    public void Looping_wraps_and_goes_on()
    {
        var source = NewSource(halfSecond);
        source.Loop = true;
        source.Play();
        // Seven frames make 0.7 s; less one clip length of 0.5 s, that leaves 0.2 s.
        host.Step(7);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 4);
    }

    [Fact]
    public void Pause_holds_time_stop_rewinds_and_game_time_scale_does_not_matter()
    {
        var source = NewSource(halfSecond);
        source.Play();
        host.Step(2);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // Ten frames are twice the clip's length, so a clock that still ran would have ended the
        // sound.
        host.Step(10);
        Assert.Equal(0.2f, source.Time, 4);
        source.UnPause();
        Engine.Time.TimeScale = 0f; // audio runs on real time
        host.Step(2);
        Assert.Equal(0.4f, source.Time, 4);
        source.Stop();
        Assert.False(source.IsPlaying || source.IsPaused);
        Assert.Equal(0f, source.Time);
        Engine.Time.TimeScale = 1f;
    }

    [Fact]
    public void The_listener_pause_holds_every_source_except_those_that_ignore_it()
    {
        var music = NewSource(halfSecond);
        var ui = NewSource(halfSecond);
        ui.IgnoreListenerPause = true;
        music.Play();
        ui.Play();
        host.Step(1);
        // Both sources are at 0.1 s here. The three frames that follow are lost to the music but
        // take ui to 0.4 s.
        AudioListener.Pause = true;
        host.Step(3);
        Assert.True(music.IsPlaying); // still playing, only held
        Assert.Equal(0.1f, music.Time, 4);
        Assert.Equal(0.4f, ui.Time, 4);
        AudioListener.Pause = false;
        host.Step(1);
        Assert.Equal(0.2f, music.Time, 4);
    }

    [Fact]
    public void A_delayed_start_counts_as_playing_and_carries_the_rest_of_the_frame()
    {
        var source = NewSource(halfSecond);
        // Two frames use up 0.2 s of the delay. The third spends 0.05 s on the rest of it and the
        // other 0.05 s on the clip.
        source.PlayDelayed(0.25f);
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        host.Step(1); // 0.3 s passed: 0.05 s into the clip
        Assert.Equal(0.05f, source.Time, 4);
    }

    [Fact]
    public void Edge_cases_without_clip_with_a_new_clip_and_when_disabled()
    {
        var silent = NewSource(null);
        silent.Play();
        Assert.False(silent.IsPlaying);

        var source = NewSource(halfSecond);
        source.Play();
        host.Step(2);
        source.Clip = AudioClip.Create("other", 100, 1, 1000);
        Assert.False(source.IsPlaying); // a new clip never continues the old one

        source.Play();
        // Disabling the component ends playback at once, without waiting for a frame.
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        var empty = NewSource(AudioClip.Create("empty", 0, 1, 1000));
        empty.Play();
        host.Step(2);
        Assert.False(empty.IsPlaying);
        empty.Loop = true;
        empty.Play();
        host.Step(3); // a looping empty clip neither ends nor spins
        Assert.True(empty.IsPlaying);

        // Values out of range are clamped and not refused: volume 4 becomes 1, pitch -9 becomes -3
        // and pan 2 becomes 1.
        source.Volume = 4f;
        source.Pitch = -9f;
        source.StereoPan = 2f;
        Assert.Equal((1f, -3f, 1f), (source.Volume, source.Pitch, source.StereoPan));
    }

    [Fact]
    public void Template_copies_carry_settings_and_share_the_clip_but_not_playback()
    {
        var template = GameObject.CreateTemplate("Speaker", typeof(AudioSource));
        var original = template.GetComponent<AudioSource>()!;
        original.Clip = halfSecond;
        original.Volume = 0.3f;
        original.Loop = true;
        original.MaxDistance = 42f;
        original.RolloffMode = AudioRolloffMode.Linear;
        // The copy takes its settings from the template's component, while Assert.Same below
        // demands the very same clip object and not a duplicate of it.
        var copy = EngineObject.Instantiate(template).GetComponent<AudioSource>()!;
        Assert.Same(halfSecond, copy.Clip);
        Assert.Equal((0.3f, true, 42f, AudioRolloffMode.Linear), (copy.Volume, copy.Loop, copy.MaxDistance, copy.RolloffMode));
        Assert.False(copy.IsPlaying);
    }

    // ---- with a device ----
    private sealed class FakeDevice : IAudioDevice
    {
        /// <summary>
        /// The voices get this same list, so calls on the device and on its voices form one
        /// sequence whose order can be compared.
        /// </summary>
        public readonly List<string> Calls = [];
        /// <summary>
        /// When set, CreateVoice returns null, the answer of a device that cannot play the clip.
        /// The request is still written down.
        /// </summary>
        public bool Refuse;
        public IAudioVoice? CreateVoice(AudioClip clip)
        {
            Calls.Add("voice " + clip.Name);
            return Refuse ? null : new FakeVoice(Calls);
        }
        public void Dispose() => Calls.Add("device closed");
    }

    private sealed class FakeVoice(List<string> calls) : IAudioVoice
    {
        public void Play() => calls.Add("play");
        public void Pause() => calls.Add("pause");
        public void Resume() => calls.Add("resume");
        public void Stop() => calls.Add("stop");
        /// <summary>
        /// The invariant format keeps the decimal point the same under every culture, and three
        /// decimals hide the rounding of multiplied floats.
        /// </summary>
        public void SetMix(float volume, float pitch, float pan) =>
            calls.Add(FormattableString.Invariant($"mix {volume:0.###} {pitch:0.###} {pan:0.###}"));
        public void Dispose() => calls.Add("voice released");
    }

    [Fact]
    public void A_device_hears_what_the_clock_decides_with_groups_listener_and_mute_applied()
    {
        var device = new FakeDevice();
        AudioSystem.Install(device);
        var master = new AudioGroup("Master") { Volume = 0.5f };
        // The volume of a group is multiplied by that of its parent, so this one passes on 0.8 *
        // 0.5 = 0.4.
        var effects = new AudioGroup("Effects", master) { Volume = 0.8f };
        var source = NewSource(halfSecond);
        source.OutputGroup = effects;
        source.Volume = 0.5f;
        source.Loop = true;
        AudioListener.Volume = 0.5f;

        source.Play();                 // 0.5 * 0.8 * 0.5 * 0.5
        host.Step(5);                  // wraps once at the end of the clip
        source.Mute = true;
        host.Step(1);
        AudioListener.Pause = true;
        host.Step(1);
        AudioListener.Pause = false;
        host.Step(1);
        source.Stop();
        // Destroy takes effect at the end of a frame, so the voice is released only by the step
        // that follows.
        Object.Destroy(source.GameObject);
        host.Step(1);

        // The mix is set before the first play, so the sound starts at the right volume, and is
        // sent again only when it changes: five frames at 0.1 give one entry. The second "play" is
        // the wrap at 0.5 s. Muting sends volume 0 and leaves the voice running, while the
        // listener's pause becomes "pause" and "resume". One voice serves throughout, and Stop
        // alone does not release it.
        Assert.Equal(
            ["voice half", "mix 0.1 1 0", "play", "play", "mix 0 1 0", "pause", "resume", "stop", "voice released"],
            device.Calls);
        AudioListener.Volume = 1f;
    }

    [Fact]
    public void A_device_that_cannot_play_a_clip_leaves_timing_intact()
    {
        var device = new FakeDevice { Refuse = true };
        AudioSystem.Install(device);
        var source = NewSource(halfSecond);
        source.Play();
        host.Step(3);
        Assert.Equal(0.3f, source.Time, 4);
        // The sound is at 0.3 s when the device is closed; three more frames would take it to 0.6
        // s, so it must have ended by its own clock.
        AudioSystem.Shutdown();
        host.Step(3); // the device going away mid-sound changes nothing either
        Assert.False(source.IsPlaying);
        Assert.Contains("device closed", device.Calls);
    }

    /// <summary>
    /// Inside this test class the name Object means this helper and not System.Object, and Destroy
    /// passes straight on to EngineObject.
    /// </summary>
    private static class Object
    {
        public static void Destroy(EngineObject o) => EngineObject.Destroy(o);
    }
}
