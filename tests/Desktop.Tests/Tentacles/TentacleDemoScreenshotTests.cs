using Desktop.Tests.Window;
using Engine.Hosting;
using Engine.Raylib;
using Tentacles;

namespace Desktop.Tests.Tentacles;

[Collection("Window")]
public sealed class TentacleDemoScreenshotTests
{
    private readonly WindowFixture window;

    public TentacleDemoScreenshotTests(WindowFixture window) => this.window = window;

    [DisplayFact]
    public void The_tentacle_demo_matches_its_golden_image()
    {
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height);
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            TentacleDemoScene.Build();
            // A second and a half in: the catchers have reached their orbs and the bulge is on its way down.
            for (int i = 0; i < 90; i++) Screenshot.DrawFrame(host);
            Screenshot.AssertNextFrameMatches(host, "tentacle_demo");
        });
    }
}
