/*
 * Checks that a frame number decides when multisampling starts, by counting smoothed pixels on a
 * slanted edge. GreyEdgePixels draws and captures exactly one frame per call, and the test relies
 * on that: it moves the threshold, calls twice and compares the two counts. The window is shared
 * with other tests, so the old threshold is put back at the end.
 */
using System.Numerics;
using Desktop.Tests.Window;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Desktop.Tests.Rendering;

/// <summary>Multisampling draws through an offscreen buffer, which can wait until a later frame.</summary>
[Collection("Window")]
public sealed class MultisamplingWindowTests
{
    private readonly WindowFixture window;

    public MultisamplingWindowTests(WindowFixture window) => this.window = window;

    // A white triangle with a slanted edge on black: with multisampling its edge pixels are grey.
    private static int GreyEdgePixels()
    {
        var sdl = Screenshot.Window;
        sdl.BeginFrame();
        RL.ClearBackground(Color.Black);
        RL.DrawTriangle(new Vector2(20, 20), new Vector2(60, 300), new Vector2(300, 40), Color.White);
        var frame = sdl.Capture();
        sdl.EndFrame();
        try
        {
            int grey = 0;
            unsafe
            {
                byte* pixels = (byte*)frame.Data;
                for (int i = 0; i < frame.Width * frame.Height; i++)
                {
                    byte r = pixels[i * 4];
                    // White on black has equal channels, so red alone tells grey from either; the
                    // margins leave out near-black and near-white.
                    if (r > 20 && r < 235) grey++;
                }
            }

            return grey;
        }
        finally
        {
            RL.UnloadImage(frame);
        }
    }

    [DisplayFact]
    public void Frames_before_the_multisampling_frame_draw_hard_edges_and_later_ones_smooth_edges()
    {
        window.Run(() =>
        {
            var sdl = Screenshot.Window;
            Assert.True(sdl.Samples > 0, "the test window has no multisampling");
            long previous = sdl.MultisamplingFromFrame;
            try
            {
                // One past the frames begun so far: the first call's frame still falls before the
                // threshold and the second one reaches it.
                sdl.MultisamplingFromFrame = sdl.FramesBegun + 1;
                int before = GreyEdgePixels();
                int after = GreyEdgePixels();

                Assert.Equal(0, before);
                Assert.True(after > 100, $"only {after} edge pixels are smoothed");
            }
            finally
            {
                sdl.MultisamplingFromFrame = previous;
            }
        });
    }
}
