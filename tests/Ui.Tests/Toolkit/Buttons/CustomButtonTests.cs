/*
 * Tests CustomButton with pointer input sent through the host: the order of click effects, the
 * press animation, locking and the haptics switch. The constructor puts a recording device into
 * the shared HapticsManager, so vibrations land in the same calls list as clicks and sounds and
 * their order can be compared. NewButton puts the button under Centre, where the tests press.
 * Dispose restores the shared state, since it would otherwise reach other tests.
 */
using System.Numerics;
using DovraCommon.Managers;
using DovraCommon.SoundManager;
using DovraCommon.UI.Buttons;
using DOVRACommon.SoundManager;
using DOVRACommon.SoundManager.Configs;
using Engine;
using Engine.Audio;
using Engine.UI;
using Sounds = DovraCommon.SoundManager.SoundManager;

namespace Ui.Tests.Toolkit.Buttons;

public sealed class CustomButtonTests : IDisposable
{
    /// <summary>
    /// Half of a 540 x 960 screen; NewButton places its button here.
    /// </summary>
    private static readonly Vector2 Centre = new(270, 480);
    private readonly ToolkitFixture fx = new();
    private readonly List<string> calls = new();

    /// <summary>Records what reaches the device; it sees every preset the haptics gate lets through.</summary>
    private sealed class RecordingDevice : IHapticsDevice
    {
        /// <summary>
        /// A delegate field, not an event, so a test can add a second recorder after the one set in
        /// the constructor.
        /// </summary>
        public Action<int>? played;
        public void Initialize() { }
        public void Release() { }
        public void SetEnabled(bool isEnabled) { }
        public void Stop() { }
        public void Play(int preset) => played?.Invoke(preset);
    }

    private readonly RecordingDevice device = new();
    private readonly PrefsScope prefs = new(); // the haptics switch is read from the preference store
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the device from before the
    /// swap.
    /// </summary>
    private readonly IHapticsDevice previousDevice = HapticsManager.Device;

    public CustomButtonTests()
    {
        // The manager is shared by the whole process. Resetting it here and in Dispose keeps an
        // instance made under one device from living on under another.
        HapticsManager.ResetInstance();
        HapticsManager.Device = device;
        device.played = preset => calls.Add("haptic " + preset);
    }

    public void Dispose()
    {
        HapticsManager.Device = previousDevice;
        HapticsManager.ResetInstance();
        fx.Dispose();
        prefs.Dispose();
    }

    /// <summary>A 200 x 100 button in the middle of the screen, set up as the editor would.</summary>
    private CustomButton NewButton(Action<CustomButton>? tune = null)
    {
        var rect = ToolkitFixture.Rect(fx.Canvas.Transform, "Button", new Vector2(200, 100), Vector2.Zero);
        var go = rect.GameObject;
        // Inactive until complete, so the button starts with its final settings. The defaults are
        // filled in before tune runs, which lets a test override them.
        go.SetActive(false);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        var button = go.AddComponent<CustomButton>();
        button.FillDesignDefaults();
        tune?.Invoke(button);
        go.SetActive(true);
        return button;
    }

    [Fact]
    public void Click_runs_subscribers_then_sound_then_haptic()
    {
        var table = ConfigAsset.Create<SoundManagerConfig>();
        table.audioSourceWrapperPrefab = GameSoundTable.CreateWrapperTemplate();
        var config = ConfigAsset.Create<SoundConfig>();
        config.clips.Add(AudioClip.Create("button", 200, 1, 1000));
        // The sound is filed under the button's default key, so a button with default settings
        // finds it without further set-up.
        table.soundsConfigs.Add(new SoundConfigInfo(CustomButton.DEFAULT_SOUND_KEY, config));
        var sounds = new GameObject("Sounds").AddComponent<Sounds>();
        sounds.SetConfig(table);
        var button = NewButton();
        button.OnClick += _ => calls.Add("click, sounds " + sounds.ActiveSounds.Count);
        // Added after the constructor's recorder, so one vibration writes the haptic line first
        // and then the sound count.
        device.played += _ => calls.Add("sounds " + sounds.ActiveSounds.Count);

        fx.Host.Click(Centre);

        // No sound is active while subscribers run, and one is by the time the device plays. That
        // places the sound between the click and the haptic.
        Assert.Equal(new[] { "click, sounds 0", "haptic 0", "sounds 1" }, calls);
    }

    [Fact]
    public void Without_haptic_the_click_stays_silent_on_the_device()
    {
        var button = NewButton(b => b.hapticType = CustomButton.NO_HAPTIC);
        button.OnClick += _ => calls.Add("click");
        fx.Host.Click(Centre);
        Assert.Equal(new[] { "click" }, calls);
    }

    [Theory]
    [InlineData(0.9f, true)]   // on the shrunk button's rim, inside its full outline
    [InlineData(0.5f, true)]   // plainly on the button
    [InlineData(1.2f, false)]  // clearly outside
    public void Release_inside_the_unshrunk_outline_clicks(float fractionOfHalfWidth, bool clicks)
    {
        // The button is 200 wide, so half is 100 and the pressed scale of 0.85 brings the rim in
        // to 85. A release at 90 misses the shrunk picture but must still click, or presses near
        // the edge would be lost; 120 is outside either way.
        var button = NewButton();
        int count = 0;
        button.OnClick += _ => count++;

        fx.Host.PointerDown(Centre);
        // Ten frames let the press animation reach its end before the scale is read.
        fx.Host.Step(10);
        Assert.Equal(0.85f, button.Transform.LocalScale.X, 2);
        fx.Host.PointerUp(Centre + new Vector2(100 * fractionOfHalfWidth, 0));
        fx.Host.Step(20);

        Assert.Equal(clicks ? 1 : 0, count);
        Assert.Equal(1f, button.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void Button_locked_at_start_does_not_shrink_until_unlocked()
    {
        var button = NewButton(b => b.isLockedOnStart = true);
        fx.Host.PointerDown(Centre);
        fx.Host.Step(10);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        fx.Host.PointerUp(Centre);
        fx.Host.Step(10);

        // The same press is repeated after unlocking, so the lock alone accounts for the
        // difference in scale.
        button.Unlock(false);
        fx.Host.PointerDown(Centre);
        fx.Host.Step(10);
        Assert.Equal(0.85f, button.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void Locked_look_keeps_the_label_colour_when_the_locked_colour_is_clear()
    {
        var button = NewButton(b =>
        {
            var label = ToolkitFixture.Rect(b.Transform, "Label", new Vector2(200, 100), default, typeof(Text)).GetComponent<Text>()!;
            label.Color = Color.Red;
            b.buttonText = label;
            b.isNeedChangeTextStyle = true;
            b.normalTextColor = Color.White;
            // A clear colour counts as no colour set: used literally, it would make the label
            // invisible. The label therefore keeps its red through the lock, and only the unlock
            // applies the normal white.
            b.lockedTextColor = Color.Clear;
        });

        button.Lock(false);
        Assert.Equal(Color.Red, button.ButtonText!.Color);
        Assert.False(button.Button!.Enabled);
        button.Unlock(false);
        Assert.Equal(Color.White, button.ButtonText.Color);
        Assert.True(button.Button.Enabled);
    }

    [Fact]
    public void Lock_in_the_click_handler_leaves_the_button_where_the_release_stopped()
    {
        var button = NewButton();
        // The handler runs during the release, so the lock arrives before the button has grown
        // back.
        button.OnClick += b => b.Lock(false);
        fx.Host.PointerDown(Centre);
        fx.Host.Step(10);
        fx.Host.PointerUp(Centre);
        fx.Host.Step(20);
        Assert.True(button.IsLocked);
        // Twenty frames are enough for an ordinary release to return to 1, as the release test
        // shows, so a scale below 0.9 means the growth was stopped.
        Assert.True(button.Transform.LocalScale.X < 0.9f);
    }

    [Fact]
    public void Shared_press_settings_are_read_from_their_stored_text()
    {
        var config = DovraCommon.UI.Buttons.Utilities.defaultPressedButtonAnimationConfig;
        // The same object comes back on each read, so a change made to it by one user would be
        // seen by the others.
        Assert.Same(config, DovraCommon.UI.Buttons.Utilities.defaultPressedButtonAnimationConfig);
        Assert.Equal(0.85f, config.pressedDownScale);
        Assert.Equal(0.07f, config.pressedAnimationInfo.duration);
        Assert.Equal(0.1f, config.unpressedAnimationInfo.duration);
        Assert.Equal(37, config.unpressedAnimationInfo.ease);
        Assert.Equal(3, config.unpressedAnimationInfo.curve.Length);
        // Evaluating the curve checks the content of the keys, not just that three were read.
        Assert.Equal(0.7963753f, config.unpressedAnimationInfo.curve.Evaluate(0.4567897f), 4);
        Assert.False(config.pressedAnimationInfo.isNeedIgnoreTimeScale);
    }

    [Fact]
    public void Haptic_switch_pictures_follow_the_stored_switch_and_each_click_flips_both()
    {
        // Stored before the component exists, so the pictures must take their first state from the
        // switch and not from a default.
        HapticsManager.IsHapticEnable = false;
        var rect = ToolkitFixture.Rect(fx.Canvas.Transform, "Haptics", new Vector2(200, 100), Vector2.Zero, typeof(Image), typeof(Button));
        rect.GameObject.SetActive(false);
        var images = rect.GameObject.AddComponent<ChangeImageButtonComponent>();
        images.firstImage = ToolkitFixture.Rect(rect, "On", new Vector2(50, 50), default, typeof(Image)).GetComponent<Image>();
        images.secondImage = ToolkitFixture.Rect(rect, "Off", new Vector2(50, 50), default, typeof(Image)).GetComponent<Image>();
        rect.GameObject.AddComponent<HapticSettingsButton>();
        rect.GameObject.SetActive(true);
        Assert.False(images.firstImage!.GameObject.ActiveSelf);
        Assert.True(images.secondImage!.GameObject.ActiveSelf);

        // One click must change the stored switch and both pictures together, or the button would
        // show the wrong state.
        fx.Host.Click(Centre);
        Assert.True(HapticsManager.IsHapticEnable);
        Assert.True(images.firstImage.GameObject.ActiveSelf);
        Assert.False(images.secondImage.GameObject.ActiveSelf);
    }
}
