namespace Engine.Tweening;

/// <summary>
/// The easing curves of <see cref="Ease"/> as plain functions of the elapsed fraction t in
/// [0, 1]. Every curve gives 0 at t = 0 and 1 at t = 1; back and elastic leave [0, 1] between.
/// </summary>
public static class EaseFunctions
{
    /// <summary>Overshoot of back eases, and amplitude of elastic eases, when none is given.</summary>
    public const float DefaultOvershootOrAmplitude = 1.70158f;

    /// <summary>Period of elastic eases when none is given (0 picks the family's own default).</summary>
    public const float DefaultPeriod = 0f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Evaluates <paramref name="ease"/> at t (clamped to [0, 1]).
    /// <paramref name="overshootOrAmplitude"/> is the overshoot of back eases, the amplitude of
    /// elastic eases and the number of flashes of flash eases (rounded, at least 1);
    /// <paramref name="period"/> is the period of elastic eases.
    /// <see cref="Ease.Unset"/> and <see cref="Ease.InternalCustom"/> (whose curve lives on the
    /// tween) evaluate as linear here; so does any number outside the enum.
    /// </summary>
    public static float Evaluate(Ease ease, float t,
        float overshootOrAmplitude = DefaultOvershootOrAmplitude, float period = DefaultPeriod)
    {
        // Below t = 0 (or NaN) every curve sits at its start.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return OutPower(t, 2);
            case Ease.InOutQuad: return InOutPower(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return OutPower(t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return OutPower(t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return OutPower(t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f
                    ? 0.5f * MathF.Pow(2f, 20f * t - 10f)
                    : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                    : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);
            case Ease.InElastic: return InElastic(t, overshootOrAmplitude, period > 0f ? period : 0.3f);
            case Ease.OutElastic: return 1f - InElastic(1f - t, overshootOrAmplitude, period > 0f ? period : 0.3f);
            case Ease.InOutElastic:
                {
                    float p = period > 0f ? period : 0.45f;
                    return t < 0.5f
                        ? 0.5f * InElastic(2f * t, overshootOrAmplitude, p)
                        : 0.5f + 0.5f * (1f - InElastic(2f - 2f * t, overshootOrAmplitude, p));
                }
            case Ease.InBack: return InBack(t, overshootOrAmplitude);
            case Ease.OutBack: return 1f - InBack(1f - t, overshootOrAmplitude);
            case Ease.InOutBack:
                {
                    float s = overshootOrAmplitude * 1.525f;
                    return t < 0.5f
                        ? 0.5f * InBack(2f * t, s)
                        : 0.5f + 0.5f * (1f - InBack(2f - 2f * t, s));
                }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f + 0.5f * OutBounce(2f * t - 1f);
            case Ease.Flash:
            case Ease.InFlash:
            case Ease.OutFlash:
            case Ease.InOutFlash:
                return FlashCurve(ease, t, overshootOrAmplitude);
            case Ease.InternalZero: return 0f;
            default: return t;
        }
    }

    private static float OutPower(float t, int power)
    {
        float u = 1f - t;
        float p = u;
        for (int i = 1; i < power; i++) p *= u;
        return 1f - p;
    }

    private static float InOutPower(float t, int power)
    {
        if (t < 0.5f)
        {
            float p = 2f * t;
            float r = p;
            for (int i = 1; i < power; i++) r *= p;
            return 0.5f * r;
        }
        float u = 2f - 2f * t;
        float q = u;
        for (int i = 1; i < power; i++) q *= u;
        return 1f - 0.5f * q;
    }

    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        float a = amplitude;
        float s;
        if (a < 1f)
        {
            a = 1f;
            s = period / 4f;
        }
        else
        {
            s = period / TwoPi * MathF.Asin(1f / a);
        }
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // A flash runs to the end value, back to the start, and so on, reaching the end value
    // `flashes` times; the last arrival is at t = 1. The variant shapes each single run.
    private static float FlashCurve(Ease ease, float t, float flashCount)
    {
        int flashes = Math.Max(1, (int)MathF.Round(flashCount));
        int runs = 2 * flashes - 1;
        float scaled = t * runs;
        int run = Math.Min((int)scaled, runs - 1);
        float f = scaled - run;
        float shaped = ease switch
        {
            Ease.InFlash => f * f,
            Ease.OutFlash => 1f - (1f - f) * (1f - f),
            Ease.InOutFlash => InOutPower(f, 2),
            _ => f,
        };
        return (run & 1) == 0 ? shaped : 1f - shaped;
    }
}
