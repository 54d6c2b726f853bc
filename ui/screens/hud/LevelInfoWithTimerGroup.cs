using System.Numerics;
using DovraCommon.Extensions;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace View.Windows;

/// <summary>
/// The level's number and difficulty with a countdown. In the last seconds the countdown pulses (colour, outline and
/// scale) until the time runs out; the pulse then ends its cycle instead of snapping back.
/// </summary>
public sealed class LevelInfoWithTimerGroup : LevelInfoGroup
{
    // Texts kept for the values from zero up (an hour of seconds); beyond that a text is formatted when it changes.
    private const long MAX_FORMATTED_TEXTS = 3600;

    public TimeConvert timeConvert = TimeConvert.Minutes | TimeConvert.Seconds;
    public Text? timeText;
    public float showWarningTimerWhenLeft = 10f;
    public Color warningTimerColor = new(1f, 0.35f, 0.37f, 1f);
    public Color warningTimerOutlineColor = new(0.45f, 0.05f, 0.1f, 1f);
    public float upscaleOnWarning = 1.2f;
    public TweenAnimationInfo warningTimerAnimationInfo = new();
    public GameObject? timerGroup;

    private bool isWarningTimerActive;
    private Material? textMaterial;
    private Tween? warningTimerTween;
    private Color startFaceColor;
    private Color startOutlineColor;
    private Action<float>? applyPulse;
    private long shownValue = long.MinValue;
    private TimeConvert shownConvert;
    private string[] shownTexts = Array.Empty<string>();

    public bool IsWarningTimerActive => isWarningTimerActive;

    public Tween? WarningTimerTween => warningTimerTween;

    public void EnableTimer()
    {
        isWarningTimerActive = false;
        shownValue = long.MinValue;
        timerGroup?.SetActive(true);
    }

    public void UpdateTime(float time)
    {
        if (timeText != null)
        {
            ShowTime(timeText, time);
        }

        if (time > 0f && !isWarningTimerActive && time <= showWarningTimerWhenLeft)
        {
            StartWarning();
        }
        else if (time <= 0f)
        {
            if (warningTimerTween is { IsActive: true } pulse)
            {
                // The pulse ends with its current cycle, so the text is not cut off mid-beat.
                pulse.StopAfterCurrentLoop();
            }

            isWarningTimerActive = false;
        }
    }

    protected override void OnDestroy()
    {
        warningTimerTween?.Kill();
        warningTimerTween = null;
    }

    private void StartWarning()
    {
        isWarningTimerActive = true;
        warningTimerTween?.Kill();
        if (timeText == null)
        {
            return;
        }

        textMaterial = timeText.FontMaterial;
        startFaceColor = timeText.Color;
        startOutlineColor = textMaterial.GetColor(Material.OutlineColorProperty);
        applyPulse ??= ApplyPulse;
        warningTimerTween = Tweens.Sequence()
            .Append(Tweens.Float(0f, 1f, warningTimerAnimationInfo.Duration, applyPulse))
            .AppendInterval(warningTimerAnimationInfo.Delay)
            .SetLoops(-1, LoopType.Restart)
            .SetLink(GameObject);
    }

    private void ApplyPulse(float value)
    {
        if (timeText == null || textMaterial == null)
        {
            return;
        }

        float b = Math.Clamp(warningTimerAnimationInfo.Curve.Evaluate(value), 0f, 1f);
        var face = Lerp(startFaceColor, warningTimerColor, b);
        var outline = Lerp(startOutlineColor, warningTimerOutlineColor, b);
        textMaterial.SetColor(Material.ColorProperty, face);
        textMaterial.SetColor(Material.OutlineColorProperty, outline);
        // The engine draws a label's face in its graphic colour: the face colour goes there too.
        timeText.Color = face;
        timeText.Transform.LocalScale = Vector3.One + (new Vector3(upscaleOnWarning) - Vector3.One) * b;
    }

    // The countdown shows whole units (seconds for minutes and seconds): the text is replaced only when the shown
    // value changes, and every text from zero up to the highest value seen is formatted once, when that value
    // first shows (the level's limit, at its first frame), so the frames of the countdown allocate nothing.
    private void ShowTime(Text text, float time)
    {
        long unit = SmallestShownUnitMilliseconds(timeConvert);
        long shown = (long)Math.Round(time * 1000.0, MidpointRounding.AwayFromZero) / unit;
        if (shown == shownValue && timeConvert == shownConvert)
        {
            return;
        }

        if (timeConvert != shownConvert)
        {
            shownConvert = timeConvert;
            shownTexts = Array.Empty<string>();
        }

        shownValue = shown;
        if (shown < 0 || shown >= MAX_FORMATTED_TEXTS)
        {
            text.Content = time.ToTimeFormat(timeConvert, false, ':', TimeConvert.All, int.MaxValue, TimeConvert.None);
            return;
        }

        if (shown >= shownTexts.Length)
        {
            var texts = new string[shown + 1];
            Array.Copy(shownTexts, texts, shownTexts.Length);
            for (long value = shownTexts.Length; value <= shown; value++)
            {
                texts[value] = TimeSpan.FromMilliseconds(value * unit).ToTimeFormat(timeConvert, false, ':', TimeConvert.All, int.MaxValue, TimeConvert.None);
            }

            shownTexts = texts;
        }

        text.Content = shownTexts[shown];
    }

    private static long SmallestShownUnitMilliseconds(TimeConvert units) =>
        (units & TimeConvert.Milliseconds) != 0 ? 1
        : (units & TimeConvert.Seconds) != 0 ? 1000
        : (units & TimeConvert.Minutes) != 0 ? 60_000
        : (units & TimeConvert.Hours) != 0 ? 3_600_000
        : 86_400_000;

    private static Color Lerp(Color from, Color to, float t) =>
        new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
}
