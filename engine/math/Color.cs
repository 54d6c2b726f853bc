/*
 * Holds a colour as four floats and converts it to and from HSV, hex text and Vector4. Arithmetic
 * and blending work channel by channel, alpha included, without clamping the result, so values
 * above 1 survive them. Hex text goes through Color32 in both directions, which limits each
 * channel to 256 steps. The == operator tolerates small differences while Equals and GetHashCode
 * are exact, so a collection keyed by colour can keep apart two colours that == calls the same.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>Linear RGBA colour with float channels, nominally 0..1 (values outside are kept, e.g. for HDR tints).</summary>
public struct Color : IEquatable<Color>, IFormattable
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Green is about 0.92 and blue slightly above zero, so this differs from the (1, 1, 0) that
    /// HsvToRgb gives for hue 1/6.
    /// </summary>
    public static Color Yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color Cyan => new(0f, 1f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color Grey => Gray;

    /// <summary>Perceived brightness (Rec. 601 weights).</summary>
    public readonly float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>
    /// Leaves alpha out; a result above 1 marks a colour brighter than the nominal range.
    /// </summary>
    public readonly float MaxColorComponent => MathF.Max(MathF.Max(R, G), B);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => R,
            1 => G,
            2 => B,
            3 => A,
            _ => throw new IndexOutOfRangeException($"Color index {index} is out of range (0-3)."),
        };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new IndexOutOfRangeException($"Color index {index} is out of range (0-3).");
            }
        }
    }

    /// <summary>This colour with another alpha.</summary>
    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Blend with t clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, MathUtil.Clamp01(t));

    /// <summary>
    /// A t outside 0..1 extrapolates: from 0.2 to 0.6 at t = 1.5 gives 0.8.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Alpha is scaled too, so White * 0.5f is half transparent; follow with WithAlpha to dim only
    /// the colour.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    public static Color operator *(float k, Color a) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    /// <summary>
    /// Float division does not throw: a zero divisor gives infinities or NaN.
    /// </summary>
    public static Color operator /(Color a, float k) => new(a.R / k, a.G / k, a.B / k, a.A / k);

    // Equality tolerates float noise so that a colour read back from a byte or a tween end compares equal.
    public static bool operator ==(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 1e-5f && MathF.Abs(a.G - b.G) < 1e-5f &&
        MathF.Abs(a.B - b.B) < 1e-5f && MathF.Abs(a.A - b.A) < 1e-5f;

    public static bool operator !=(Color a, Color b) => !(a == b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);
    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Hue, saturation and value, each 0..1, to an opaque colour.</summary>
    public static Color HsvToRgb(float h, float s, float v)
    {
        // Without saturation the hue has no effect, so the result is a grey of brightness v.
        if (s <= 0f)
            return new Color(v, v, v);
        // Hue wraps round, then is stretched so that each sixth of the colour wheel is one sector
        // and f is the position within it.
        h = MathUtil.Repeat(h, 1f) * 6f;
        int sector = (int)MathF.Floor(h);
        float f = h - sector;
        float p = v * (1f - s);
        float q = v * (1f - s * f);
        float t = v * (1f - s * (1f - f));
        // In each sector one channel stays at v, one at p, and the third rises (t) or falls (q).
        // Hue 0.25 with s = v = 1 gives h = 1.5, sector 1, f = 0.5, q = 0.5, hence (0.5, 1, 0).
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    /// <summary>Splits a colour into hue, saturation and value, each 0..1 (alpha ignored).</summary>
    public static void RgbToHsv(Color c, out float h, out float s, out float v)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float delta = max - min;
        v = max;
        // The test avoids dividing by zero for black, which gets saturation 0.
        s = max > 0f ? delta / max : 0f;
        // Greys have no hue; returning 0 here also keeps delta from being a zero divisor below.
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }
        // Exact comparison works because max is a copy of one of the channels. The largest channel
        // picks the base 0, 2 or 4: (0.5, 1, 0) gives 2 + (0 - 0.5) / 1 = 1.5, and 1.5 / 6 is hue
        // 0.25.
        if (max == c.R)
            h = (c.G - c.B) / delta;
        else if (max == c.G)
            h = 2f + (c.B - c.R) / delta;
        else
            h = 4f + (c.R - c.G) / delta;
        // Reds leaning to blue come out negative and are wrapped: (1, 0, 0.5) gives -0.5 / 6,
        // about -0.083, which becomes 0.917.
        h /= 6f;
        if (h < 0f)
            h += 1f;
    }

    /// <summary>
    /// Parses "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" (the hash is optional) and a few names
    /// (white, black, red, green, blue, yellow, cyan, magenta, gray/grey, clear).
    /// </summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // On failure the caller gets false and a colour with all channels zero, alpha included.
        color = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var s = text.Trim();
        switch (s.ToLowerInvariant())
        {
            case "white": color = White; return true;
            case "black": color = Black; return true;
            case "red": color = Red; return true;
            case "green": color = Green; return true;
            case "blue": color = Blue; return true;
            case "yellow": color = Yellow; return true;
            case "cyan": color = Cyan; return true;
            case "magenta": color = Magenta; return true;
            case "gray":
            case "grey": color = Gray; return true;
            case "clear": color = Clear; return true;
        }
        // Only one hash is removed, so "##fff" fails the digit check below. A lone "#" leaves an
        // empty string, which the length check rejects.
        if (s[0] == '#')
            s = s[1..];
        if (s.Length is not (3 or 4 or 6 or 8))
            return false;
        // The parsed number is discarded; this call only proves that each character is a hex
        // digit, which Hex relies on.
        if (!uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            return false;
        byte r, g, b, a = 255;
        if (s.Length <= 4)
        {
            // Multiplying by 17 doubles the digit, as short notation requires: 8 becomes 0x88 =
            // 136 and F becomes 255.
            r = (byte)(Hex(s[0]) * 17);
            g = (byte)(Hex(s[1]) * 17);
            b = (byte)(Hex(s[2]) * 17);
            if (s.Length == 4)
                a = (byte)(Hex(s[3]) * 17);
        }
        else
        {
            r = (byte)(Hex(s[0]) * 16 + Hex(s[1]));
            g = (byte)(Hex(s[2]) * 16 + Hex(s[3]));
            b = (byte)(Hex(s[4]) * 16 + Hex(s[5]));
            if (s.Length == 8)
                a = (byte)(Hex(s[6]) * 16 + Hex(s[7]));
        }
        color = new Color32(r, g, b, a);
        return true;
    }

    /// <summary>
    /// Valid for hex digits only. Setting bit 0x20 lowers the case, so 'B' and 'b' both give 11.
    /// </summary>
    private static int Hex(char c) => c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10;

    /// <summary>"#RRGGBBAA" of the colour clamped to bytes.</summary>
    public readonly string ToHtml()
    {
        Color32 c = this;
        return $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";
    }

    /// <summary>
    /// Exact, unlike ==, so that equal colours share a hash code; a tolerance here would break that
    /// rule.
    /// </summary>
    public readonly bool Equals(Color other) => R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() => ToString("F3", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Falling back to the invariant culture keeps a decimal point in the text whatever the
        // machine's locale.
        var provider = formatProvider ?? CultureInfo.InvariantCulture;
        format ??= "F3";
        return $"RGBA({R.ToString(format, provider)}, {G.ToString(format, provider)}, {B.ToString(format, provider)}, {A.ToString(format, provider)})";
    }
}
