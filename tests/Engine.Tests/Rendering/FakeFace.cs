/*
 * Gives the layout tests a font whose widths can be worked out by hand: at the default advance,
 * ten characters at size 10 are 50 wide.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A face with round metrics: every character it has advances <c>advance</c> em; line height 1 em.</summary>
internal sealed class FakeFace : FontFace
{
    private readonly HashSet<int> glyphs;
    private readonly float advance;

    public FakeFace(string name, string characters, float advance = 0.5f)
    {
        Name = name;
        glyphs = new HashSet<int>(characters.Select(c => (int)c));
        this.advance = advance;
    }

    public override string Name { get; }
    public override float Ascent => 0.8f;
    public override float Descent => 0.2f;
    public override bool HasGlyph(int codepoint) => glyphs.Contains(codepoint);
    /// <summary>
    /// The advance ignores the codepoint, so only HasGlyph tells whether the face has a character.
    /// </summary>
    public override float GetAdvance(int codepoint) => advance;

    public const string Latin = " abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789.,!?-+:";

    public static Font LatinFont(string name = "latin") => new(name, new FakeFace(name, Latin));
}
