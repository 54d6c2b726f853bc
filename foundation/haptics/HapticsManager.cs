using DovraCommon.Prefs;
using DovraCommon.Singletons;
using Engine;
using Engine.Tweening;

namespace DovraCommon.Managers;

/// <summary>
/// The one gate to the device's vibration: at most one preset every <see cref="minDelayBetweenHaptic"/> seconds
/// of game time, only while the player's haptics switch is on. A preset asked for too early is dropped.
/// </summary>
public sealed class HapticsManager : Singleton<HapticsManager>
{
    public float minDelayBetweenHaptic = 0.2f;
    private float currentDelay;
    private bool isHapticEnabledCached;
    private bool isBuzzkitInitialized;

    /// <summary>The platform's haptics; the desktop form writes a log line. Set it before the first use.</summary>
    public static IHapticsDevice Device { get => device.Value; set => device.Value = value; }

    private static readonly RuntimeStatic<IHapticsDevice> device = new(() => new LogHapticsDevice());

    public static bool IsHapticEnable
    {
        get => Instance.isHapticEnabledCached;
        set
        {
            var instance = Instance;
            Device.SetEnabled(value);
            Device.Stop();
            CommonPlayerPrefs.IsHapticEnabled = value;
            instance.isHapticEnabledCached = value;
        }
    }

    protected override void Awake()
    {
        isHapticEnabledCached = CommonPlayerPrefs.IsHapticEnabled;
        Device.Initialize();
        isBuzzkitInitialized = true;
        currentDelay = minDelayBetweenHaptic;
    }

    protected override void Update()
    {
        // Game time: while the time scale is 0 the gap does not run down.
        currentDelay += Time.DeltaTime;
    }

    public static void Haptic(int preset)
    {
        Instance.PlayIfAllowed(preset);
    }

    /// <summary>A preset now, then again every <paramref name="delay"/> seconds of game time under <paramref name="id"/>.</summary>
    public static void HapticLoop(int preset, float delay, object id)
    {
        Haptic(preset);
        Tweens.Sequence()
            .AppendInterval(delay)
            .AppendCallback(() => Haptic(preset))
            .SetLoops(-1)
            .SetId(id)
            .SetLink(Instance.GameObject);
    }

    public static void StopHapticLoop(object id)
    {
        Tweens.Kill(id);
    }

    public static void InitializeBuzzkit()
    {
        var instance = Instance;
        if (instance.isBuzzkitInitialized)
        {
            return;
        }

        Device.Initialize();
        instance.isBuzzkitInitialized = true;
    }

    public static void ReleaseBuzzkit()
    {
        var instance = Instance;
        if (!instance.isBuzzkitInitialized)
        {
            return;
        }

        Device.Release();
        instance.isBuzzkitInitialized = false;
    }

    private void PlayIfAllowed(int preset)
    {
        if (!isHapticEnabledCached || currentDelay < minDelayBetweenHaptic)
        {
            return;
        }

        Device.Play(preset);
        currentDelay = 0f;
    }
}
