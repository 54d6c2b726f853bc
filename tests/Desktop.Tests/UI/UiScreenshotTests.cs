/*
 * Draws the interface test scene with its play button held down and compares it with a golden
 * image. The canvases are updated before the button's screen position is read, since the pointer
 * is aimed at that point.
 */
using Desktop.Tests.Window;
using Engine;
using Engine.Hosting;
using Engine.Raylib;
using Engine.UI;

namespace Desktop.Tests.UI;

[Collection("Window")]
public sealed class UiScreenshotTests
{
    private readonly WindowFixture window;

    public UiScreenshotTests(WindowFixture window) => this.window = window;

    [DisplayFact]
    public void The_interface_test_scene_matches_its_golden_image()
    {
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height);
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            var play = UiTestScene.Build();
            Canvas.ForceUpdateCanvases();
            var centre = UiTraversal.ScreenRect(play.RectTransform).Center;

            host.PointerMove(centre);
            Screenshot.DrawFrame(host);
            host.PointerDown(centre);
            Screenshot.DrawFrame(host);
            // Checked before the picture, so a missed press fails here with a clear state rather
            // than as an image difference.
            Assert.Equal(SelectionState.Pressed, play.CurrentState);

            Screenshot.AssertNextFrameMatches(host, "ui_test_scene");
        });
    }
}
