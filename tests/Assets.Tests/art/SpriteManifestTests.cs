/*
 * Validates the sprite manifest against the PNG files it refers to. The entries are parsed once
 * and shared by the tests, while image sizes are read straight from the PNG headers. Checks run
 * both ways: entries must fit their images, and images must be listed by some entry. Further tests
 * keep sprites on a shared page apart and make sure that the names the game relies on exist, with
 * borders where they are stretched.
 */
using System.Buffers.Binary;
using Newtonsoft.Json.Linq;

namespace Assets.Tests.Art;

/// <summary>
/// The sprite manifest is what the engine trusts: a bad border, a missing file or a wrong size
/// shows up as a broken 9-slice or a placeholder in the game, so the shipped data is checked here.
/// </summary>
public class SpriteManifestTests
{
    /// <summary>
    /// Loaded in a static initialiser, so a missing or malformed manifest fails every test of the
    /// class and not just one.
    /// </summary>
    private static readonly JArray Entries = (JArray)JObject.Parse(File.ReadAllText(Path.Combine(ShippedAssets.Sprites, "manifest.json")))["sprites"]!;

    private static (int Width, int Height) PngSize(string path)
    {
        // A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type. Width therefore sits at byte 16 and height at byte 20, both big-endian, and 24
        // bytes are enough without decoding the image.
        var head = new byte[24];
        using (var fs = File.OpenRead(path)) fs.ReadExactly(head);
        Assert.True(head[1] == 'P' && head[2] == 'N' && head[3] == 'G', $"{path} is not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }

    // Each sprite's edge is repeated this far out on its page, and its padded cell starts on a multiple of it.
    private const int AtlasPadding = 16;

    /// <summary>
    /// The four numbers are x, y, width and height on the page. Null means the entry has no rect
    /// and its sprite is the whole image.
    /// </summary>
    private static int[]? RectOf(JToken e) => e["rect"] is JArray r ? r.Select(t => (int)t).ToArray() : null;

    [Fact]
    public void Every_entry_lies_on_its_image_with_a_border_and_pivot_that_fit()
    {
        Assert.NotEmpty(Entries);
        // Problems are collected and reported together at the end, so one run shows every broken
        // entry.
        var problems = new List<string>();
        var names = new HashSet<string>();
        foreach (var e in Entries)
        {
            string name = (string)e["name"]!, file = (string)e["file"]!;
            if (!names.Add(name)) problems.Add($"{name}: listed twice");
            string path = Path.Combine(ShippedAssets.Sprites, file);
            // Without the file there is no size to check against, so the rest of this entry is
            // skipped.
            if (!File.Exists(path)) { problems.Add($"{name}: {file} missing"); continue; }
            var (pw, ph) = PngSize(path);
            int w = (int)e["width"]!, h = (int)e["height"]!;
            // An entry without a rect is given the full image, which makes the next check demand
            // that its stated width and height equal the PNG's.
            var r = RectOf(e) ?? [0, 0, pw, ph];
            // The length is tested first, so the indexing after it cannot run past the array. A
            // rect of the wrong size is reported once and its bounds are not examined.
            if (r.Length != 4 || r[2] != w || r[3] != h) problems.Add($"{name}: rect {string.Join(",", r)} is not {w}x{h}");
            else if (r[0] < 0 || r[1] < 0 || r[0] + w > pw || r[1] + h > ph) problems.Add($"{name}: rect {string.Join(",", r)} leaves {file} ({pw}x{ph})");
            var b = e["border"]!.Select(t => (int)t).ToArray();
            // Values 0 and 2 are taken from the width, 1 and 3 from the height, and at least one
            // pixel must remain between them. At width 64, borders of 32 and 32 fail (64 >= 64),
            // while 31 and 32 leave one pixel and pass.
            if (b.Length != 4 || b.Any(v => v < 0)) problems.Add($"{name}: border must be four non-negative numbers");
            else if (b[0] + b[2] >= w || b[1] + b[3] >= h) problems.Add($"{name}: border {string.Join(",", b)} leaves no middle in {w}x{h}");
            var p = e["pivot"]!.Select(t => (float)t).ToArray();
            if (p.Length != 2 || p.Any(v => v < 0 || v > 1)) problems.Add($"{name}: pivot outside 0..1");
            if ((float)e["pixelsPerUnit"]! <= 0) problems.Add($"{name}: pixelsPerUnit must be positive");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // Mipmaps average neighbouring texels: a sprite whose padded cell touched another's would bleed into it when drawn small.
    [Fact]
    public void Sprites_sharing_a_page_keep_their_padded_cells_apart_and_aligned()
    {
        var problems = new List<string>();
        // Entries without a rect own their whole image, so they take no part in the page checks.
        foreach (var page in Entries.Where(e => RectOf(e) is not null).GroupBy(e => (string)e["file"]!))
        {
            var (pw, ph) = PngSize(Path.Combine(ShippedAssets.Sprites, page.Key));
            var cells = page.Select(e =>
            {
                var r = RectOf(e)!;
                // The cell is the rect grown by the padding on each side, with X1 and Y1
                // exclusive. A rect of 16,16,32,32 gives a cell from 0,0 to 64,64.
                return (Name: (string)e["name"]!, X0: r[0] - AtlasPadding, Y0: r[1] - AtlasPadding, X1: r[0] + r[2] + AtlasPadding, Y1: r[1] + r[3] + AtlasPadding);
            }).ToList();
            foreach (var c in cells)
            {
                if (c.X0 < 0 || c.Y0 < 0 || c.X1 > pw || c.Y1 > ph) problems.Add($"{c.Name}: its padding leaves {page.Key}");
                // A cell starting at -16 passes this test, since the remainder is 0; the bounds
                // check before it is what catches that one.
                if (c.X0 % AtlasPadding != 0 || c.Y0 % AtlasPadding != 0) problems.Add($"{c.Name}: its cell does not start on a multiple of {AtlasPadding}");
            }
            // Starting j after i compares each pair once and no cell with itself.
            for (int i = 0; i < cells.Count; i++)
                for (int j = i + 1; j < cells.Count; j++)
                {
                    var (a, b) = (cells[i], cells[j]);
                    // The comparisons are strict, so neighbours may share an edge: a cell ending
                    // at 64 and one starting at 64 do not overlap. Both axes must overlap for a
                    // clash.
                    if (a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1) problems.Add($"{a.Name} and {b.Name} overlap on {page.Key} with their padding");
                }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_png_in_the_folder_is_used_by_the_manifest()
    {
        // Paths are compared as the manifest writes them, relative to the sprites folder and with
        // forward slashes, hence the replacement for Windows below.
        var listed = Entries.Select(e => (string)e["file"]!).ToHashSet();
        var stray = Directory.GetFiles(ShippedAssets.Sprites, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ShippedAssets.Sprites, f).Replace('\\', '/'))
            .Where(f => !listed.Contains(f)).ToList();
        Assert.True(stray.Count == 0, "Not in the manifest: " + string.Join(", ", stray));
    }

    /// <summary>
    /// These are sprite names from the manifest, not file paths. Each becomes its own test case, so
    /// a failure names the missing sprite.
    /// </summary>
    public static TheoryData<string> RequiredSprites() => new()
    {
        // what the screens and the board are built from; losing one of these is a visible hole
        "ui/panel_window", "ui/ribbon", "ui/button_green", "ui/button_green_pressed", "ui/button_green_locked",
        "ui/button_close", "ui/coin", "ui/star_filled", "ui/star_empty", "ui/progress_back", "ui/progress_fill",
        "ui/booster_add", "ui/booster_freeze", "ui/booster_path", "ui/multiplier_x2", "ui/multiplier_x5",
        "ui/multiplier_pointer", "ui/hand", "ui/icon_ad", "ui/icon_lock", "ui/ring_fill",
        "board/floor", "board/floor_interactable", "board/path_cell", "board/path_arrow", "board/trail",
        "board/booster_add", "board/booster_subtract", "board/booster_multiply", "board/booster_divide",
        "board/wall_single", "board/wall_center", "board/wall_left_top_corner", "board/wall_right_top_bottom_corners",
        "board/wall_left_side", "board/wall_left_right_side",
        "units/player_body", "units/player_head", "units/player_head_blink", "units/shadow", "units/badge_player", "units/badge_enemy",
        "weapons/bat", "weapons/spiked_bat", "weapons/brass_knuckles", "weapons/dagger", "weapons/spear", "weapons/sword",
        "weapons/ui_bat", "weapons/ui_sword",
        "effects/collect_star", "effects/kill_burst", "effects/negative_minus",
        "settings/forest_top", "settings/forest_bottom", "settings/city_top", "settings/city_bottom",
    };

    [Theory]
    [MemberData(nameof(RequiredSprites))]
    public void Sprites_the_game_builds_on_are_shipped(string name) =>
        Assert.Contains(Entries, e => (string)e["name"]! == name);

    [Theory]
    [InlineData("ui/button_green")]
    [InlineData("ui/panel_window")]
    [InlineData("units/badge_player")]
    public void Stretchable_sprites_carry_a_border(string name)
    {
        // Single throws if the name is missing or listed twice, so either also fails the test.
        var e = Entries.Single(x => (string)x["name"]! == name);
        Assert.All(e["border"]!, v => Assert.True((int)v > 0, $"{name} must slice on every side"));
    }
}
