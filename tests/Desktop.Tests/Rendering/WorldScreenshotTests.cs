/*
 * Renders the scene from WorldTestScene without a game around it and compares the result with a
 * stored image. The trail has no shape until it moves, so 31 frames are drawn first while it is
 * carried along a curve.
 */
using System.Numerics;
using Desktop.Tests.Window;
using Engine.Hosting;
using Engine.Raylib;

namespace Desktop.Tests.Rendering;

[Collection("Window")]
public sealed class WorldScreenshotTests
{
    private readonly WindowFixture window;

    public WorldScreenshotTests(WindowFixture window) => this.window = window;

    [DisplayFact]
    public void The_world_test_scene_matches_its_golden_image()
    {
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height);
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            var trail = WorldTestScene.Build();
            // Draw the trail's curve frame by frame, as a moving object would.
            for (int i = 0; i <= 30; i++)
            {
                // t runs from 0 to 1, taking x from -2.2 to 0.2 and y through one full sine wave
                // around -3.2. It starts where Build left the trail, so there is no jump.
                float t = i / 30f;
                trail.Transform.Position = new Vector3(-2.2f + 2.4f * t, -3.2f + 0.8f * MathF.Sin(t * MathF.PI * 2f), 0f);
                Screenshot.DrawFrame(host);
            }
            Screenshot.AssertNextFrameMatches(host, "world_test_scene");
        });
    }
}
