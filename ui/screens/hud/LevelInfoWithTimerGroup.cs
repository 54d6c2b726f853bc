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

    public bool IsWarningTimerActive => isWarningTimerActive;

    public Tween? WarningTimerTween => warningTimerTween;

    public void EnableTimer()
    {
        isWarningTimerActive = false;
        timerGroup?.SetActive(true);
    }

    public void UpdateTime(float time)
    {
        if (timeText != null)
        {
            timeText.Content = time.ToTimeFormat(timeConvert, false, ':', TimeConvert.All, int.MaxValue, TimeConvert.None);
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

    private static Color Lerp(Color from, Color to, float t) =>
        new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
}
