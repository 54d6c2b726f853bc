/*
 * Walks label text once from left to right, keeping a current colour and size and stamping both on
 * each character it emits. At a '<', Parse hands the text up to the next '>' to TryApplyTag, which
 * changes the current style, adds a sprite or line break, or refuses, leaving the bracket to be
 * emitted as ordinary text. Opening colour and size tags save the style they replace on a stack,
 * and closing tags restore it. The stacks belong to the thread and are emptied at the start of
 * each parse, so nothing carries over from one text to the next.
 */
using System.Globalization;

namespace Engine.Rendering;

/// <summary>
/// Turns label text with tags into styled characters. Understood tags: &lt;color=#RRGGBB[AA]&gt; or a
/// colour name and &lt;/color&gt;; &lt;alpha=#AA&gt; (until the next colour or alpha tag);
/// &lt;size=N&gt;, &lt;size=N%&gt;, &lt;size=+N&gt;/&lt;size=-N&gt;, &lt;size=Nem&gt; and &lt;/size&gt;;
/// &lt;sprite=N&gt; or &lt;sprite name="x"&gt;; &lt;br&gt;. Bold, italic, underline and strike tags
/// are accepted and drawn plain. Anything else in angle brackets is shown as written, so a stray
/// "&lt;" in a translation never swallows text.
/// </summary>
public static class RichTextParser
{
    /// <summary>Placeholder codepoint of an inline sprite (the object replacement character).</summary>
    public const int SpriteCodepoint = 0xFFFC;

    /// <summary>
    /// Colour and alpha are saved and restored as one unit, so a closing colour tag also undoes an
    /// alpha tag set inside it.
    /// </summary>
    private struct ColorState
    {
        public bool HasColor;
        public Color Color;
        public float Alpha;
    }

    /// <summary>
    /// Value has no meaning without Kind: 150 may be a percentage or a size in text units, so the
    /// two are saved together.
    /// </summary>
    private struct SizeState
    {
        public TextSizeKind Kind;
        public float Value;
    }

    // Parsing runs when a label's text changes; each thread reuses its own tag stacks.
    [ThreadStatic] private static List<ColorState>? colorStackOfThread;
    [ThreadStatic] private static List<SizeState>? sizeStackOfThread;

    /// <summary>Parses <paramref name="text"/> into <paramref name="output"/> (cleared first).</summary>
    public static void Parse(string? text, List<RichChar> output, bool richText = true)
    {
        output.Clear();
        if (string.IsNullOrEmpty(text)) return;
        // Created on first use because an initialiser on a ThreadStatic field runs for one thread
        // only and leaves null in the others.
        var colorStack = colorStackOfThread ??= new List<ColorState>();
        var sizeStack = sizeStackOfThread ??= new List<SizeState>();
        // Tags left open by the previous text are still on the stacks; without clearing, a stray
        // closing tag here would bring back that text's style.
        colorStack.Clear();
        sizeStack.Clear();
        // Alpha must be set explicitly, as a zeroed struct would make untagged text invisible.
        var color = new ColorState { Alpha = 1f };
        var size = new SizeState { Kind = TextSizeKind.Inherit };

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (richText && c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                // A refused tag consumes only its '<', so a later tag still gets its turn: in "1 <
                // 2<br>" the first attempt reads "2<br" and fails, then <br> is recognised on its
                // own.
                if (close > i && TryApplyTag(text.AsSpan(i + 1, close - i - 1), output, colorStack, sizeStack, ref color, ref size))
                {
                    i = close + 1;
                    continue;
                }
            }

            int codepoint = c;
            int length = 1;
            // A surrogate pair becomes one codepoint, so the font is asked for the whole
            // character: D83D DE00 gives 0x1F600 and advances by two.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(c, text[i + 1]);
                length = 2;
            }
            // Dropping '\r' makes "\r\n" a single line break, even when richText is false.
            if (codepoint == '\r')
            {
                i += length;
                continue;
            }
            output.Add(Make(codepoint, color, size));
            i += length;
        }
    }

    /// <summary>The text with every understood tag removed (sprites become nothing, &lt;br&gt; a line break).</summary>
    public static string StripTags(string? text)
    {
        // Goes through Parse so that the result agrees with what is displayed: refused tags stay
        // in the text, and null gives an empty string.
        var chars = new List<RichChar>();
        Parse(text, chars);
        var builder = new System.Text.StringBuilder(chars.Count);
        foreach (var ch in chars)
            if (!ch.IsSprite) builder.Append(char.ConvertFromUtf32(ch.Codepoint));
        return builder.ToString();
    }

    private static RichChar Make(int codepoint, in ColorState color, in SizeState size) => new()
    {
        Codepoint = codepoint,
        SpriteIndex = -1,
        HasColor = color.HasColor,
        Color = color.Color,
        Alpha = color.Alpha,
        SizeKind = size.Kind,
        SizeValue = size.Value,
    };

    /// <summary>
    /// Returns true when the tag is consumed and its brackets vanish. Each refusal comes before any
    /// change to the output, stacks or current style, which lets the caller show the text as
    /// written.
    /// </summary>
    private static bool TryApplyTag(ReadOnlySpan<char> tag, List<RichChar> output, List<ColorState> colorStack, List<SizeState> sizeStack,
        ref ColorState color, ref SizeState size)
    {
        tag = tag.Trim();
        if (tag.IsEmpty) return false;
        bool closing = tag[0] == '/';
        if (closing) tag = tag[1..].Trim();

        int eq = tag.IndexOf('=');
        int space = tag.IndexOf(' ');
        int nameEnd = eq >= 0 ? eq : space >= 0 ? space : tag.Length;
        // The name ends at the first '=' or space: both "sprite=3" and "sprite name=x" give
        // "sprite".
        if (space >= 0 && space < nameEnd) nameEnd = space;
        var name = tag[..nameEnd].Trim();
        var value = eq >= 0 ? Unquote(tag[(eq + 1)..].Trim()) : ReadOnlySpan<char>.Empty;

        if (Is(name, "color"))
        {
            if (closing)
            {
                // A closing tag with nothing to close is swallowed without effect.
                if (colorStack.Count == 0) return true;
                color = colorStack[^1];
                colorStack.RemoveAt(colorStack.Count - 1);
                return true;
            }
            if (!TryParseColor(value, out var parsed)) return false;
            colorStack.Add(color);
            // The tag's opacity moves into Alpha, which TextGeometry.ColorOf multiplies by the
            // label's alpha; it takes only red, green and blue from Color.
            color = new ColorState { HasColor = true, Color = parsed with { A = 1f }, Alpha = parsed.A };
            return true;
        }
        if (Is(name, "alpha"))
        {
            if (closing) return true;
            if (!TryParseHexByte(value, out float alpha)) return false;
            // Changes the current state without a push, so it lasts until another alpha tag, or a
            // colour tag opening or closing, replaces it.
            color.Alpha = alpha;
            return true;
        }
        if (Is(name, "size"))
        {
            if (closing)
            {
                if (sizeStack.Count == 0) return true;
                size = sizeStack[^1];
                sizeStack.RemoveAt(sizeStack.Count - 1);
                return true;
            }
            if (!TryParseSize(value, out var parsedSize)) return false;
            sizeStack.Add(size);
            size = parsedSize;
            return true;
        }
        if (Is(name, "sprite"))
        {
            if (closing) return true;
            var sprite = Make(SpriteCodepoint, color, size);
            // The '=' directly ends the name only in the short form; in <sprite name="x"> it
            // belongs to an attribute.
            if (eq >= 0 && eq == nameEnd)
            {
                // <sprite=N>
                var indexText = value;
                // Text after the index is ignored: "3 foo=1" reads as 3.
                int attr = indexText.IndexOf(' ');
                if (attr >= 0) indexText = indexText[..attr];
                if (!int.TryParse(indexText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) || index < 0)
                    return false;
                sprite.SpriteIndex = index;
            }
            else
            {
                var attributes = tag[nameEnd..];
                // A name wins over an index, and SpriteIndex then stays -1.
                if (TryReadAttribute(attributes, "name", out var spriteName)) sprite.SpriteName = spriteName.ToString();
                else if (TryReadAttribute(attributes, "index", out var indexText)
                         && int.TryParse(indexText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) && index >= 0)
                    sprite.SpriteIndex = index;
                else return false;
            }
            output.Add(sprite);
            return true;
        }
        // A closing </br> matches nothing below either, so it is shown as written.
        if (Is(name, "br") && !closing)
        {
            output.Add(Make('\n', color, size));
            return true;
        }
        // Styles this renderer draws plain; accepting them keeps their brackets off the screen.
        return Is(name, "b") || Is(name, "i") || Is(name, "u") || Is(name, "s");
    }

    private static bool Is(ReadOnlySpan<char> name, string expected) =>
        name.Equals(expected, StringComparison.OrdinalIgnoreCase);

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        // Strips only a matching pair; a lone or mismatched quote stays part of the value.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
            return value[1..^1];
        return value;
    }

    /// <summary>
    /// Allows spaces around '=' and reports a missing or empty value as false. A quoted value may
    /// contain spaces; an unquoted one stops at the first.
    /// </summary>
    private static bool TryReadAttribute(ReadOnlySpan<char> attributes, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        int at = attributes.IndexOf(name.AsSpan(), StringComparison.OrdinalIgnoreCase);
        if (at < 0) return false;
        var rest = attributes[(at + name.Length)..].TrimStart();
        if (rest.IsEmpty || rest[0] != '=') return false;
        rest = rest[1..].TrimStart();
        if (rest.IsEmpty) return false;
        if (rest[0] == '"' || rest[0] == '\'')
        {
            int end = rest[1..].IndexOf(rest[0]);
            if (end < 0) return false;
            // The closing quote was searched for after the opening one, so its index equals the
            // value's length: for "ab" in quotes, end is 2.
            value = rest.Slice(1, end);
        }
        else
        {
            int end = rest.IndexOf(' ');
            value = end < 0 ? rest : rest[..end];
        }
        return !value.IsEmpty;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Equals("orange", StringComparison.OrdinalIgnoreCase)) { color = new Color(1f, 0.5f, 0f); return true; }
        if (value.Equals("purple", StringComparison.OrdinalIgnoreCase)) { color = new Color(0.63f, 0.125f, 0.94f); return true; }
        // Hex colours must carry their '#', so a word like "bad" is not read as a colour.
        if (!value.IsEmpty && value[0] != '#' && IsHexText(value)) { color = default; return false; }
        return Color.TryParseHtml(value.ToString(), out color);
    }

    /// <summary>
    /// True for an empty span as well, which is why the caller checks for that first.
    /// </summary>
    private static bool IsHexText(ReadOnlySpan<char> value)
    {
        foreach (char c in value)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    /// <summary>
    /// Accepts exactly '#' and two hex digits: "#80" gives 128 / 255, about 0.5.
    /// </summary>
    private static bool TryParseHexByte(ReadOnlySpan<char> value, out float alpha)
    {
        alpha = 1f;
        if (value.Length != 3 || value[0] != '#') return false;
        if (!byte.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte b)) return false;
        alpha = b / 255f;
        return true;
    }

    /// <summary>
    /// For a label of size 20, "150%" and "1.5em" both resolve to 30, "-4" to 16, and "24px" to 24.
    /// </summary>
    private static bool TryParseSize(ReadOnlySpan<char> value, out SizeState size)
    {
        size = default;
        if (value.IsEmpty) return false;
        var kind = TextSizeKind.Absolute;
        // The unit is removed before the sign is examined, so "+4px" is a delta of 4 while "+50%"
        // remains a percentage.
        if (value[^1] == '%') { kind = TextSizeKind.Percent; value = value[..^1]; }
        else if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase)) { kind = TextSizeKind.Em; value = value[..^2]; }
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
        if (kind == TextSizeKind.Absolute && (value[0] == '+' || value[0] == '-')) kind = TextSizeKind.Delta;
        // Float parsing accepts words such as "NaN" and "Infinity", which would spoil every pen
        // position after them in the layout.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) || !float.IsFinite(number))
            return false;
        // Only a delta may be negative; if it takes the size below zero, TextLayout.Build clamps
        // it to 0.
        if (kind != TextSizeKind.Delta && number < 0f) return false;
        size = new SizeState { Kind = kind, Value = number };
        return true;
    }
}
