/*
 * Supplies the generator's fixed colours and derives shades from them channel by channel. The
 * colours are read-only static fields and the shade methods return new values, so nothing here
 * depends on call order. Outline is Darken at one fixed strength, while Lighten goes the other
 * way. All finds the fields by reflection rather than from a list, and Readme.Build turns what it
 * yields into table rows, so adding or renaming a public colour here changes the generated README.
 */
using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The one palette every sprite is drawn from. Flat, bright colours; outlines are a darker shade of
/// the fill they surround (see <see cref="Outline"/>), never black, so shapes stay soft.
/// </summary>
public static class Palette
{
    // Interface
    public static readonly SKColor Green = new(0x4C, 0xD1, 0x5A);
    public static readonly SKColor Blue = new(0x3D, 0xA5, 0xF5);
    public static readonly SKColor Orange = new(0xFF, 0x9F, 0x1C);
    public static readonly SKColor Red = new(0xFF, 0x5A, 0x5F);
    public static readonly SKColor Grey = new(0xA9, 0xB2, 0xC3);
    public static readonly SKColor Purple = new(0x9B, 0x6B, 0xF2);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE6);
    public static readonly SKColor Paper = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Sky = new(0xBF, 0xE6, 0xFF);
    public static readonly SKColor Ice = new(0x8F, 0xE3, 0xFF);
    public static readonly SKColor Navy = new(0x2E, 0x35, 0x5C);
    public static readonly SKColor Ink = new(0x3A, 0x33, 0x4F);
    public static readonly SKColor PanelFrame = new(0x5C, 0x6F, 0xE0);
    public static readonly SKColor PanelInner = new(0xF6, 0xE7, 0xCC);
    /// <summary>
    /// The style text in Readme.Build spells this name out, so a rename has to be repeated there;
    /// only the table row follows by itself.
    /// </summary>
    public static readonly SKColor LockedFill = new(0xB9, 0xBF, 0xCB);

    // Board
    public static readonly SKColor FloorLight = new(0xF4, 0xF6, 0xFA);
    /// <summary>
    /// ForestFloor, CityFloor, their Alt partners and the two Background colours are also named
    /// literally in Readme.Build's text on setting colours.
    /// </summary>
    public static readonly SKColor ForestFloor = new(0xC9, 0xEB, 0x9B);
    public static readonly SKColor ForestFloorAlt = new(0xB3, 0xDE, 0x7E);
    public static readonly SKColor ForestBackground = new(0x6F, 0xBF, 0x73);
    public static readonly SKColor ForestLeaf = new(0x3F, 0xA3, 0x4D);
    public static readonly SKColor ForestLeafLight = new(0x69, 0xC8, 0x5C);
    public static readonly SKColor Bark = new(0x9A, 0x62, 0x3C);
    public static readonly SKColor Rock = new(0x9C, 0xA3, 0xB0);
    public static readonly SKColor CityFloor = new(0xDD, 0xE3, 0xEE);
    public static readonly SKColor CityFloorAlt = new(0xC7, 0xD0, 0xE0);
    public static readonly SKColor CityBackground = new(0x6F, 0xA0, 0xDA);
    public static readonly SKColor Asphalt = new(0x5B, 0x62, 0x78);
    public static readonly SKColor BrickRed = new(0xE8, 0x7A, 0x5D);
    public static readonly SKColor Teal = new(0x3C, 0xC8, 0xC0);
    public static readonly SKColor Window = new(0xFF, 0xE9, 0x8A);
    public static readonly SKColor Wall = new(0x6C, 0x5B, 0x9E);

    // Characters
    public static readonly SKColor PlayerBody = new(0x3D, 0x8B, 0xFF);
    public static readonly SKColor Skin = new(0xFF, 0xD3, 0xA8);
    public static readonly SKColor EnemySkin = new(0x9C, 0xD8, 0x6A);
    public static readonly SKColor EnemyRed = new(0xE8, 0x4A, 0x5F);
    public static readonly SKColor EnemyPurple = new(0x8A, 0x5C, 0xD6);
    public static readonly SKColor EnemyDark = new(0x4E, 0x5A, 0x6E);
    public static readonly SKColor Steel = new(0xCF, 0xD8, 0xE6);
    public static readonly SKColor Wood = new(0xC7, 0x8A, 0x4E);

    // Boosters: each operation its own hue, far apart on the wheel
    public static readonly SKColor BoosterAdd = new(0x34, 0xC7, 0x59);
    public static readonly SKColor BoosterSubtract = new(0xFF, 0x4D, 0x5E);
    public static readonly SKColor BoosterMultiply = new(0xFF, 0xB0, 0x20);
    public static readonly SKColor BoosterDivide = new(0x8E, 0x6C, 0xF0);

    /// <summary>Drop shadow: straight down, black at 22 %.</summary>
    public static readonly SKColor Shadow = new(0, 0, 0, 56);

    /// <summary>The soft darker outline of a fill.</summary>
    public static SKColor Outline(SKColor fill) => Darken(fill, 0.38f);

    /// <summary>
    /// Blue loses only 80 % of the share taken from red and green, so shades drift towards blue
    /// instead of going muddy. Green (76, 209, 90) at t = 0.38 gives 47, 129 and 62, as the casts
    /// cut off fractions. Keep t within 0 to 1, or a channel can leave the byte range; alpha is
    /// kept.
    /// </summary>
    public static SKColor Darken(SKColor c, float t) =>
        new((byte)(c.Red * (1 - t)), (byte)(c.Green * (1 - t)), (byte)(c.Blue * (1 - t * 0.8f)), c.Alpha);

    /// <summary>
    /// Moves each channel the share t of its way to 255: a red of 58 at t = 0.5 becomes 156. At 0
    /// the colour is unchanged, at 1 it is white with the old alpha.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) =>
        new((byte)(c.Red + (255 - c.Red) * t), (byte)(c.Green + (255 - c.Green) * t), (byte)(c.Blue + (255 - c.Blue) * t), c.Alpha);

    /// <summary>
    /// Replaces the alpha outright; it does not scale the one the colour already had.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, byte a) => c.WithAlpha(a);

    /// <summary>Named colours for the README table (name, colour).</summary>
    public static IEnumerable<(string Name, SKColor Color)> All()
    {
        // GetFields without flags returns public fields only, so a private helper colour would
        // stay out of the table.
        foreach (var field in typeof(Palette).GetFields())
        {
            // The fields are static, so GetValue takes no instance; the type test keeps fields of
            // other types out of the table.
            if (field.FieldType == typeof(SKColor) && field.GetValue(null) is SKColor color)
                yield return (field.Name, color);
        }
    }
}
