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

Every sprite here is drawn by `tools/ArtGen` (SkiaSharp vector drawing) and packed into the atlas
pages under `atlas/`. Do not edit the images by hand: change the generator and run it again, then
commit its output.

    dotnet run --project tools/ArtGen                     # rewrites assets/sprites (and this file)
    dotnet run --project tools/ArtGen -- --sheet /tmp/sheet.png   # also a contact sheet of all sprites

## manifest.json

One object with a `sprites` list; one entry per sprite, one line each:

```json
{"name": "ui/button_green", "file": "atlas/interface.png", "rect": [1296, 912, 320, 150], "border": [54, 62, 54, 50], "pivot": [0.5, 0.5], "pixelsPerUnit": 100, "width": 320, "height": 150}
```

| Field | Meaning |
|---|---|
| `name` | the name code loads the sprite by (its folder says what it is for) |
| `file` | the atlas page holding it, relative to `assets/sprites` |
| `rect` | where it lies on the page: x, y, width, height in pixels from the page's top-left corner |
| `border` | 9-slice border in pixels: left, bottom, right, top; all 0 when the sprite does not slice |
| `pivot` | normalised pivot, (0, 0) the bottom-left and (1, 1) the top-right corner |
| `pixelsPerUnit` | texture pixels per world unit (100 for every sprite) |
| `width`, `height` | the sprite's size in pixels (the same as the rect's) |

The pages are PNGs in straight (non-premultiplied) RGBA. What is drawn in the same frames shares a
page: `level` (board, units, weapons, effects), `forest` and `city` (each setting's scenery),
`interface` (the `ui/` sprites), `win` (the win window's setting cards and rays) and `loading` (the
logo and progress bar the loading screen shows), so a level frame draws from a handful of
textures. Each sprite's edge pixels are copied 16 px out on every side and cells start on
multiples of 16 px, so sampling at a sprite's edge reads its own edge (as a texture of its own
would) and mip levels down to an eighth of the size never mix in a neighbour. The full-screen
backgrounds (`*_background`) are drawn once a frame and keep a PNG of their own: their entries
have no `rect`, and the engine loads such a file alone.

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
    public const string Notes = """

## Putting the pieces together

Offsets are in world units (100 px per unit, y up) from the centre of a 2 x 2 floor cell.

**Unit** (the player: `units/player_*` with `units/badge_player`; enemies: `units/enemy1_*`,
`units/enemy2_*` or `units/enemy3_*` with `units/badge_enemy`). Every part is drawn facing right;
enemies are mirrored on x.

| Part | Sprite | Offset | Note |
|---|---|---|---|
| shadow | `units/shadow` | (0, -0.70) | |
| body | `<look>_body` | (0, -0.30) | the hand is at (0.61, -0.25) |
| head | `<look>_head`, blink `<look>_head_blink` | (0, 0.48) | |
| weapon holder | `weapons/<weapon>` | (0.58, -0.24) | pivot on the grip, blade up |
| badge background | `<badge>` | (0, 1.30) | slices horizontally: width 1.04 for one digit, add about 0.30 per extra digit |
| number text | display font, white with the dark outline | (0, 1.32) | about 0.56 units high |

**Weapons** by `WeaponType`: Bat `bat`, SpikedBat `spiked_bat`, BrassKnuckles `brass_knuckles`,
Dagger `dagger`, Spear `spear`, Sword `sword`; `weapons/<name>` on the board, `weapons/ui_<name>`
(diagonal, centred) on the screens.

**Booster cells** (text drawn on top, white with outline): Add `board/booster_add` (green disc),
Subtract `board/booster_subtract` (red disc in a ring of spikes; the parts `_count_back` and
`_stakes` are there for the view that orders them separately), Multiply `board/booster_multiply`
(gold burst, with `board/booster_multiply_glow` behind it), Divide `board/booster_divide` (purple
hexagon); `board/booster_shadow` sits under any of them. `board/symbol_*` are the four operation
signs on their own.

**Walls**: `board/wall_<piece>` and `board/wall_<piece>_outline`, each drawn for its unturned
(angle 0) orientation: `single` (no neighbouring walls), `center` (walls on all four sides),
`left_top_corner` (walls right and below: the free corner is top-left),
`right_top_bottom_corners` (a wall on the left only), `left_side` (walls right, above and below:
the free side is the left), `left_right_side` (walls above and below). `board/wall_corner` fills
the inner bend of two outlined walls, `board/wall_shadow` is a downward shadow strip.

**Floor**: `board/floor` for ordinary cells and `board/floor_interactable` (an inset ring) for
cells holding an enemy or a booster; tint them with the setting's floor colour. The forced path is
`board/path_cell` (blink its alpha) with `board/path_arrow` (drawn pointing up) on the first cell.
`board/trail` is the trail piece (tint it; it fades and shrinks). `board/board_back` and
`board/board_outline` slice around the whole board.

**Effects**: collect (`effects/collect_star`, `effects/collect_plus`, `effects/collect_glow`), kill
(`effects/kill_burst`, `effects/kill_shard`, `effects/kill_skull`), negative
(`effects/negative_minus`, `effects/negative_drop`, `effects/negative_glow`); the white
`effects/particle_*` shapes are for tinting.

**Settings**: `settings/<setting>_background` fills the camera behind the board (or use the
setting's background colour); `settings/<setting>_top` stands on its bottom edge above the board
(pivot at its bottom), `settings/<setting>_bottom` hangs from its top edge below it (pivot at its
top); the single pieces (trees, bushes, rocks, flowers, mushroom; buildings, lamp, cars, hydrant)
stand on their bottom edge. `settings/forest_card` and `settings/city_card` are the win window's
setting pictures.

**Interface**: buttons `ui/button_<colour>` (green, blue, orange, grey, red) with `_pressed` and
`_locked`; ready round buttons `ui/button_close`, `_home`, `_restart`, `_settings`, `_sound_on`,
`_sound_off`, `_play`, plain round plates `ui/button_round_<colour>` and the glyphs `ui/icon_*`;
the three booster icons `ui/booster_add`, `ui/booster_freeze`, `ui/booster_path`; the multiplier
gauge `ui/multiplier_back` with sectors `ui/multiplier_x2` to `ui/multiplier_x5` and
`ui/multiplier_pointer` (pivot at its tip); the swipe hint `ui/hand` (pivot at the fingertip)
with `ui/swipe_trail`; the countdown ring `ui/ring_back` with `ui/ring_fill` (a radial fill).
""";
}
