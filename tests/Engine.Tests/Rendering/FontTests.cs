/*
 * Checks how font files are read, how Font finds and keeps them, and what happens when a file is
 * broken or missing. TrueTypeFace is tested straight from bytes, while the Font tests run inside a
 * HeadlessHost, because the fonts folder and the loaded fonts belong to one run. Faces outlive a
 * run and are shared by later ones.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class FontTests
{
    private static string FontsFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [Fact]
    public void The_shipped_fonts_read_with_sensible_metrics()
    {
        var face = TrueTypeFace.FromBytes("Comfortaa-Bold", File.ReadAllBytes(Path.Combine(FontsFolder, "Comfortaa-Bold.ttf")));
        Assert.True(face.HasGlyph('A') && face.HasGlyph('7') && face.HasGlyph('Ж'));
        Assert.False(face.HasGlyph('中'));
        Assert.InRange(face.Ascent, 0.6f, 1.3f);
        Assert.InRange(face.Descent, 0.1f, 0.5f);
        Assert.True(face.GetAdvance('W') > face.GetAdvance('i'));
        Assert.InRange(face.GetAdvance('M'), 0.4f, 1.2f);
    }

    [Fact]
    public void The_default_font_is_the_display_face_with_its_fallbacks_in_order()
    {
        using var host = new HeadlessHost();
        var font = Font.Default;
        Assert.Equal("Comfortaa-Bold", font.Name);
        // The fallback list may hold null entries, hence the null-forgiving operator; the default
        // font is expected to have none.
        Assert.Equal(new[] { "NotoSans-Bold", "DejaVuSans-Bold" }, font.Fallbacks.Select(f => f!.Name).ToArray());
        // An arrow the display and first fallback lack comes from the last one.
        Assert.True(font.TryGetFace('↗', out var face));
        Assert.Equal("DejaVuSans-Bold", face.Name);
    }

    [Fact]
    public void Each_game_run_has_its_own_fonts_folder_and_fonts_over_one_read_of_each_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "velmora-fonts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.Copy(Path.Combine(FontsFolder, "NotoSans-Bold.ttf"), Path.Combine(folder, "Only.ttf"));
            Font shipped, own;
            using (new HeadlessHost())
            {
                shipped = Font.Load("NotoSans-Bold");
                // The added null also marks this instance: the third run must get a font whose
                // fallback list is empty again.
                shipped.Fallbacks.Add(null); // a game may change its fonts
                // Names are matched without regard to case, and a second load in the same run
                // returns the same object.
                Assert.Same(shipped, Font.Load("notosans-bold"));
            }
            using (new HeadlessHost())
            {
                // The folder must be set before Font.Default is first read in this run. It holds
                // one file, so the default becomes "Only".
                Font.FontsFolder = folder;
                own = Font.Default;
                Assert.Equal("Only", own.Name);
                Assert.Null(Font.Load("NotoSans-Bold").Face); // not in this run's folder
            }
            using (new HeadlessHost())
            {
                // The third run is back on the shipped folder without setting it, which shows that
                // the second run's choice ended with its host.
                var again = Font.Load("NotoSans-Bold");
                Assert.NotSame(shipped, again);
                Assert.Empty(again.Fallbacks);
                Assert.Same(shipped.Face, again.Face); // the file is read once for the process
                Assert.Equal("Comfortaa-Bold", Font.Default.Name);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// An empty file and a twelve-byte one must both end in InvalidDataException, with the font's
    /// name in quotes in the message.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void An_unreadable_font_file_is_reported_by_name(byte[] data)
    {
        var error = Assert.Throws<InvalidDataException>(() => TrueTypeFace.FromBytes("broken", data));
        Assert.Contains("\"broken\"", error.Message);
    }

    [Fact]
    public void A_missing_font_is_logged_and_draws_boxes_instead_of_failing()
    {
        using var host = new HeadlessHost();
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            // The new GUID gives a name that no earlier test can have loaded or logged. Load still
            // returns a font, only with a null Face, and layout must accept it.
            var font = Font.Load("NoSuchFont-" + Guid.NewGuid());
            Assert.Null(font.Face);
            var chars = new List<RichChar>();
            RichTextParser.Parse("ab", chars);
            var layout = new TextLayout();
            layout.Build(chars, font, 10f, float.PositiveInfinity);
            Assert.All(layout.Glyphs, g => Assert.Null(g.Face));
            Assert.Contains(sink.Entries, e => e.Message.Contains("NoSuchFont") && e.Level == LogLevel.Error);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
