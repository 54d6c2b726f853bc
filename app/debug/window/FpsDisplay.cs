using System.Globalization;
using DovraCommon.Prefs;
using DovraCommon.Singletons;
using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>The frame rate in a corner of the screen, shown while its stored switch is on.</summary>
public sealed class FpsDisplay : Singleton<FpsDisplay>
{
    public const string FPS_TEXT_FORMAT = "{0} FPS";
    public const float REFRESH_SECONDS = 0.25f;

    public Color color = new(1f, 1f, 1f, 1f);
    public float deltaTime;
    public Text? label;

    public const int MAX_SHOWN_FPS = 240;

    // One text per whole frame rate, made the first time it shows: a steady frame allocates nothing.
    private readonly string?[] texts = new string?[MAX_SHOWN_FPS + 1];
    private float untilRefresh;

    public static bool IsNeedShowFps
    {
        get => CommonPlayerPrefs.IsNeedShowFps;
        set => CommonPlayerPrefs.IsNeedShowFps = value;
    }

    /// <summary>The smoothed frames per second; 0 before the first frame.</summary>
    public float FramesPerSecond => deltaTime > 0f ? 1f / deltaTime : 0f;

    protected override void Update()
    {
        float frame = Time.UnscaledDeltaTime;
        // A running average over about ten frames keeps the number readable.
        deltaTime = deltaTime <= 0f ? frame : deltaTime + (frame - deltaTime) * 0.1f;
        if (!label.IsAlive())
        {
            return;
        }

        bool isShown = IsNeedShowFps;
        if (label!.Enabled != isShown)
        {
            label.Enabled = isShown;
        }

        untilRefresh -= frame;
        if (!isShown || untilRefresh > 0f)
        {
            return;
        }

        untilRefresh = REFRESH_SECONDS;
        label.Color = color;
        int fps = Math.Clamp((int)MathF.Round(FramesPerSecond), 0, MAX_SHOWN_FPS);
        label.Content = texts[fps] ??= string.Format(CultureInfo.InvariantCulture, FPS_TEXT_FORMAT, fps);
    }
}
