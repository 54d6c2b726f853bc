using Engine.Hosting;
using Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Desktop.Tests.Window;

/// <summary>
/// Compares a captured frame with a golden PNG within a tolerance: a pixel differs when a channel
/// is off by more than <see cref="ChannelTolerance"/>, and the frame fails when more than
/// <see cref="MaxDifferingFraction"/> of its pixels differ. On failure the actual frame and a diff
/// (differing pixels in red over a faded copy) are written next to the test output.
/// Set VELMORA_UPDATE_GOLDEN=1 to accept the actual frame as the new golden image.
/// </summary>
public static class Screenshot
{
    public const int ChannelTolerance = 40;
    public const double MaxDifferingFraction = 0.004;

    /// <summary>The repository's folder of golden images (found by walking up to the solution file).</summary>
    public static string GoldenFolder
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) dir = dir.Parent;
            if (dir is null) throw new InvalidOperationException("Velmora.slnx not found above " + AppContext.BaseDirectory);
            return Path.Combine(dir.FullName, "tests", "Desktop.Tests", "Golden");
        }
    }

    public static string OutputFolder
    {
        get
        {
            string path = Path.Combine(AppContext.BaseDirectory, "screenshots");
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Reads what has been drawn into the back buffer so far (call between begin and end of drawing).</summary>
    public static Image Capture() => Window.Capture();

    /// <summary>The window the tests draw into (open inside <see cref="WindowFixture.Run"/>).</summary>
    public static SdlWindow Window => SdlWindow.Current ?? throw new InvalidOperationException("No window is open: draw inside WindowFixture.Run.");

    /// <summary>Steps the host through one drawn frame in the window.</summary>
    public static void DrawFrame(HeadlessHost host)
    {
        Window.BeginFrame();
        host.Step();
        Window.EndFrame();
    }

    /// <summary>Steps the host through one frame drawn in the window and returns what it drew (unload it after use).</summary>
    public static Image CaptureNextFrame(HeadlessHost host)
    {
        Window.BeginFrame();
        host.Step();
        var frame = Capture();
        Window.EndFrame();
        return frame;
    }

    /// <summary>Steps the host through one more frame, captures it and asserts it matches the golden image <paramref name="name"/>.png.</summary>
    public static void AssertNextFrameMatches(HeadlessHost host, string name)
    {
        var frame = CaptureNextFrame(host);
        try
        {
            AssertMatches(frame, name);
        }
        finally
        {
            RL.UnloadImage(frame);
        }
    }

    /// <summary>Asserts the frame matches the golden image <paramref name="name"/>.png.</summary>
    public static unsafe void AssertMatches(Image actual, string name)
    {
        string golden = Path.Combine(GoldenFolder, name + ".png");
        string actualPath = Path.Combine(OutputFolder, name + ".actual.png");
        RL.ImageFormat(ref actual, PixelFormat.UncompressedR8G8B8A8);
        RL.ExportImage(actual, actualPath);
        if (Environment.GetEnvironmentVariable("VELMORA_UPDATE_GOLDEN") == "1")
        {
            File.Copy(actualPath, golden, overwrite: true);
            return;
        }
        if (!File.Exists(golden))
            Assert.Fail($"Golden image {golden} is missing; the frame is at {actualPath}. Look at it, then run with VELMORA_UPDATE_GOLDEN=1 to accept it.");

        var expected = RL.LoadImage(golden);
        RL.ImageFormat(ref expected, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            if (expected.Width != actual.Width || expected.Height != actual.Height)
                Assert.Fail($"{name}: golden is {expected.Width} x {expected.Height}, frame is {actual.Width} x {actual.Height} ({actualPath}).");
            int count = actual.Width * actual.Height;
            var a = new ReadOnlySpan<byte>(actual.Data, count * 4);
            var e = new ReadOnlySpan<byte>(expected.Data, count * 4);
            var diff = new byte[count * 4];
            int differing = 0;
            for (int i = 0; i < count; i++)
            {
                int o = i * 4;
                int worst = Math.Max(Math.Abs(a[o] - e[o]), Math.Max(Math.Abs(a[o + 1] - e[o + 1]), Math.Abs(a[o + 2] - e[o + 2])));
                bool differs = worst > ChannelTolerance;
                if (differs) differing++;
                diff[o] = differs ? (byte)255 : (byte)(a[o] / 4);
                diff[o + 1] = differs ? (byte)0 : (byte)(a[o + 1] / 4);
                diff[o + 2] = differs ? (byte)0 : (byte)(a[o + 2] / 4);
                diff[o + 3] = 255;
            }
            double fraction = differing / (double)count;
            if (fraction > MaxDifferingFraction)
            {
                string diffPath = Path.Combine(OutputFolder, name + ".diff.png");
                fixed (byte* p = diff)
                {
                    var image = new Image { Data = p, Width = actual.Width, Height = actual.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    RL.ExportImage(image, diffPath);
                }
                Assert.Fail($"{name}: {differing} pixels ({fraction:P2}) differ from {golden}; actual {actualPath}, diff {diffPath}.");
            }
        }
        finally
        {
            RL.UnloadImage(expected);
        }
    }
}
