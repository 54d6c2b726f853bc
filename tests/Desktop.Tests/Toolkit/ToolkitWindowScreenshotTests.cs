/*
 * Opens the sample window, presses its claim button and compares the pressed look with a golden
 * image, then releases and checks the click. Frames are drawn between the pointer events so that
 * the interface can react to each one before the next arrives.
 */
using System.Numerics;
using Desktop.Tests.Window;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.Hosting;
using Engine.Raylib;
using Engine.UI;

namespace Desktop.Tests.Toolkit;

[Collection("Window")]
public sealed class ToolkitWindowScreenshotTests
{
    private readonly WindowFixture window;

    public ToolkitWindowScreenshotTests(WindowFixture window) => this.window = window;

    [DisplayFact]
    public void A_toolkit_window_opens_and_its_button_press_matches_the_golden_image()
    {
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height);
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            var manager = ToolkitSampleWindow.BuildScene();
            var sample = manager.Show<ToolkitSampleWindow>()!;
            int claims = 0;
            sample.claimButton!.OnClick += _ => claims++;
            // No haptic: the haptics switch lives in the preference store, which this test leaves alone.
            sample.claimButton.hapticType = CustomButton.NO_HAPTIC;

            // Gives the opening animation time to finish; the button's centre is measured after
            // this, when it no longer moves.
            for (int i = 0; i < 30; i++) Screenshot.DrawFrame(host);
            Assert.True(sample.IsShowed);
            Canvas.ForceUpdateCanvases();
            var claim = UiTraversal.ScreenRect(sample.claimButton.RectTransform!).Center;
            // The pointer is moved over the button and a frame drawn before the press, so the
            // press lands on a button already under the pointer.
            host.PointerMove(claim);
            Screenshot.DrawFrame(host);
            host.PointerDown(claim);
            for (int i = 0; i < 6; i++) Screenshot.DrawFrame(host);
            // Confirms that the press has shrunk the button below nine tenths before the picture
            // is taken.
            Assert.True(sample.claimButton.Transform.LocalScale.X < 0.9f);

            Screenshot.AssertNextFrameMatches(host, "toolkit_sample_window");

            host.PointerUp(claim);
            Screenshot.DrawFrame(host);
            // Press and release together must count as exactly one click.
            Assert.Equal(1, claims);
        });
    }
}
