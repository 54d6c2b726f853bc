/*
 * Checks the periphery scene twice: in the middle of its animations against a golden image, and
 * after the coin flight by its final values. The scene is built and drawn once before Play, then
 * stepped a fixed number of frames so the picture falls at the same moment each run.
 */
using Desktop.Tests.Window;
using Engine.Hosting;
using Engine.Raylib;

namespace Desktop.Tests.Toolkit;

[Collection("Window")]
public sealed class PeripheryScreenshotTests
{
    private readonly WindowFixture window;

    public PeripheryScreenshotTests(WindowFixture window) => this.window = window;

    [DisplayFact]
    public void Level_bar_reward_coins_and_typed_hint_over_a_board_match_the_golden_image()
    {
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height);
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            var scene = PeripheryScene.Build();
            // Read before any frame is drawn, as the baseline for the last assertion that the
            // scaler left the camera's framing alone.
            var framedSize = scene.CameraScaler.mainCameras[0].camera!.OrthographicSize;
            Screenshot.DrawFrame(host);
            scene.Play();

            // Mid-way: some coins on their way to the counter, others still bursting, the hint half typed.
            for (var i = 0; i < 44; i++) Screenshot.DrawFrame(host);
            Assert.Equal("LEVEL 7", scene.LevelBar!.levelText!.Content);
            Assert.True(scene.Typewriter.IsTyping);
            Assert.False(scene.CoinsEnded);
            Screenshot.AssertNextFrameMatches(host, "toolkit_periphery");

            // The limit of 600 makes a flight that does not end fail the test instead of hanging
            // it.
            Assert.True(host.RunUntil(() => scene.CoinsEnded, 600));
            // 1200 at the start plus the reward of 1500 is 2700, printed in short form.
            Assert.Equal("2.7K", scene.CoinsText.Content);
            Assert.Equal(framedSize, scene.CameraScaler.mainCameras[0].camera!.OrthographicSize);
        });
    }
}
