using System.Globalization;
using System.Text;

namespace Velmora.Tools.ArtGen;

/// <summary>Writes assets/sprites/README.md, so the list of sprites there never goes stale.</summary>
public static class Readme
{
    public static string Build(IReadOnlyList<SpriteDef> defs)
    {
        var sb = new StringBuilder();
        sb.Append("""
# Sprites

Every PNG here is drawn by `tools/ArtGen` (SkiaSharp vector drawing). Do not edit the images by
hand: change the generator and run it again, then commit its output.

    dotnet run --project tools/ArtGen                     # rewrites assets/sprites (and this file)
    dotnet run --project tools/ArtGen -- --sheet /tmp/sheet.png   # also a contact sheet of all sprites

## manifest.json

One object with a `sprites` list; one entry per sprite, one line each:

```json
{"name": "ui/button_green", "file": "ui/button_green.png", "border": [54, 62, 54, 50], "pivot": [0.5, 0.5], "pixelsPerUnit": 100, "width": 320, "height": 150}
```

| Field | Meaning |
|---|---|
| `name` | the name code loads the sprite by: the file path under `assets/sprites` without `.png` |
| `file` | the PNG, relative to `assets/sprites` |
| `border` | 9-slice border in pixels: left, bottom, right, top; all 0 when the sprite does not slice |
| `pivot` | normalised pivot, (0, 0) the bottom-left and (1, 1) the top-right corner |
| `pixelsPerUnit` | texture pixels per world unit (100 for every sprite) |
| `width`, `height` | the PNG's size in pixels (information only; the image itself is the truth) |

Each sprite is its own PNG (no atlas), in straight (non-premultiplied) RGBA.

## Scale

Everything is drawn at twice the size of the 540 x 960 window: interface sprites are sized for a
1080 x 1920 reference canvas, where their native size is their pixel size. On the board, a floor
cell is 200 x 200 px (2 x 2 world units at 100 pixels per unit); the unit, enemies, weapons,
boosters and effects are drawn to the same scale, so at scale 1 they fit one cell.

## Style

- Flat, bright fills from the one palette below, each with a slight vertical gradient (the top
  18 % lighter).
- Rounded shapes everywhere: corner radii of about a third of the shape's short side, rounded
  joins and caps on every stroke.
- A soft darker outline: the fill's own colour darkened by 38 % (never black), 6 px wide at 2x.
- A drop shadow straight below raised shapes: black at 22 %, 8 px down, blurred by 3 px. Buttons
  also carry a darker "lip" under their face; their pressed look drops the face onto the lip.
- A white gloss band (20-35 % alpha) over the upper part of buttons, coins, stars and tiles.
- Icon glyphs are white with the outline colour of the button they sit on; on their own
  (`ui/icon_*`) they are white with the ink outline, to be tinted or placed on any plate.
- Locked buttons are the locked grey (`LockedFill`) without gloss; put `ui/icon_lock` over them.
- Text baked into sprites (multiplier sectors, the logo) uses `assets/fonts/Comfortaa-Bold.ttf`,
  the same face as the interface text. Numbers the game changes are never baked in.

## Palette

| Name | Hex |
|---|---|

""");
        foreach (var (name, color) in Palette.All())
            sb.Append(CultureInfo.InvariantCulture, $"| `{name}` | #{color.Red:X2}{color.Green:X2}{color.Blue:X2}{(color.Alpha == 255 ? "" : $" ({color.Alpha * 100 / 255} % alpha)")} |\n");
        sb.Append("""

Suggested setting colours: Forest floor cells `ForestFloor` (interactable cells `ForestFloorAlt`),
background `ForestBackground`; City floor cells `CityFloor` (`CityFloorAlt`), background
`CityBackground`. The neutral `board/floor` and `board/floor_interactable` are near-white so that
a tint with those colours gives the setting's look; the `board/floor_forest*` and
`board/floor_city*` sprites are the same cells already coloured, for use with a white tint.

## Sprites

| Name | Size (px) | Border (l, b, r, t) | Pivot |
|---|---|---|---|

""");
        foreach (var d in defs)
            sb.Append(CultureInfo.InvariantCulture, $"| `{d.Name}` | {d.Width} x {d.Height} | {(d.Border.All(b => b == 0) ? "-" : string.Join(", ", d.Border))} | {d.Pivot[0]:0.##}, {d.Pivot[1]:0.##} |\n");
        sb.Append(Notes);
        return sb.ToString().Replace("\r\n", "\n");
    }

    /// <summary>How the pieces are meant to be put together.</summary>
    public static string Notes { get; set; } = "";
}
