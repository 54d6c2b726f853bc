/*
 * Checks that each listed font opens with the TrueType signature and ships beside its licence text
 * and a README that names it. The fonts folder comes from ShippedAssets, so the copies next to the
 * test binaries are what is read.
 */
namespace Assets.Tests.Art;

public class FontTests
{
    [Theory]
    [InlineData("Comfortaa-Bold.ttf", "Comfortaa-LICENSE.txt")]
    [InlineData("Comfortaa-Regular.ttf", "Comfortaa-LICENSE.txt")]
    [InlineData("NotoSans-Bold.ttf", "NotoSans-LICENSE.txt")]
    [InlineData("NotoSans-Regular.ttf", "NotoSans-LICENSE.txt")]
    [InlineData("DejaVuSans-Bold.ttf", "DejaVuSans-LICENSE.txt")]
    public void Each_font_is_a_truetype_file_shipped_with_its_licence(string font, string licence)
    {
        var head = new byte[4];
        // ReadExactly throws on a file shorter than four bytes, so a truncated font fails here.
        using (var fs = File.OpenRead(Path.Combine(ShippedAssets.Fonts, font))) fs.ReadExactly(head);
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, head); // the TrueType outline tag
        Assert.Contains("License", File.ReadAllText(Path.Combine(ShippedAssets.Fonts, licence)));
        Assert.Contains(font, File.ReadAllText(Path.Combine(ShippedAssets.Fonts, "README.md")));
    }
}
