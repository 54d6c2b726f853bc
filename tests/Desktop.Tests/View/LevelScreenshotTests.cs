/*
 * Draws two fixed boards as complete levels and compares each with its own golden image. Both
 * tests go through Render, which works on the window fixture's thread with a new headless host and
 * renderer, builds the scene, and leaves the comparison to Screenshot. The boards, settings and
 * start numbers are all inputs to the pictures, so changing one can call for a new golden image.
 */
using Desktop.Tests.Window;
using Engine.Hosting;
using Engine.Raylib;
using View.LevelSetting;

namespace Desktop.Tests.ViewScenes;

[Collection("Window")]
public sealed class LevelScreenshotTests
{
    public static readonly string[] ForestBoard =
    {
        "E12 .   .   #   E40",
        ".   x2  .   .   .",
        ".   #   E3  .   -5",
        "+4  .   .   .   .",
        ".   .   /2  #   E1",
        "S   .   .   .   .",
    };

    /// <summary>
    /// Nine rows of seven against the forest's six of five, so the camera also has to frame a
    /// larger board.
    /// </summary>
    public static readonly string[] CityBoard =
    {
        ".   E150 .   .   #   .   E8",
        ".   .    #   x3  .   .   .",
        "+6  .    .   .   .   #   .",
        ".   #    E25 .   -9  .   .",
        ".   .    .   .   .   .   /3",
        "#   .    x2  .   #   E2  .",
        ".   .    .   .   .   .   .",
        "E5  .    #   +3  .   .   .",
        "S   .    .   .   .   #   E1",
    };

    private readonly WindowFixture window;

    public LevelScreenshotTests(WindowFixture window) => this.window = window;

    [DisplayFact]
    public void A_forest_level_matches_its_golden_image() => Render(ForestBoard, LevelSettingType.Forest, 2, "level_forest");

    [DisplayFact]
    public void A_city_level_matches_its_golden_image() => Render(CityBoard, LevelSettingType.City, 3, "level_city");

    private void Render(string[] board, LevelSettingType setting, int startNumber, string golden)
    {
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height);
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            LevelScene.Build(board, setting, startNumber);
            // These three frames are drawn but not compared; the check below steps a fourth, and
            // that is the one the golden image shows.
            for (var i = 0; i < 3; i++) Screenshot.DrawFrame(host);
            Screenshot.AssertNextFrameMatches(host, golden);
        });
    }
}
