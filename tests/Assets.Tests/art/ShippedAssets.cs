namespace Assets.Tests.Art;

/// <summary>The assets folder as the tests see it: copied next to the test binaries, as it ships.</summary>
public static class ShippedAssets
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets");

    public static string Sprites => Path.Combine(Folder, "sprites");
    public static string Sounds => Path.Combine(Folder, "sounds");
    public static string Fonts => Path.Combine(Folder, "fonts");
}
