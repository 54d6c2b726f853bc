/*
 * Checks how CameraScaler resizes camera views when the screen is taller or squatter than
 * 1080x1920. Apart from the ratio check, which needs no engine, a test opens a HeadlessHost of a
 * chosen size, then calls Build, whose last activation runs the scaling, and reads the two cameras
 * back. The host has to exist before Build, because the expected views depend on its screen size
 * at that moment.
 */
using DovraCommon.Camera;
using Engine;
using Engine.Hosting;

namespace Ui.Tests.Toolkit.Cameras;

public sealed class CameraScalerTests
{
    /// <summary>
    /// The starting views of 60 degrees and size 8 are the base of the expected numbers in the
    /// tests, so changing them here means recalculating those.
    /// </summary>
    private static (CameraScaler Scaler, Engine.Rendering.Camera Perspective, Engine.Rendering.Camera Orthographic) Build(ScalingMode mode, float logBase = 2f)
    {
        var perspective = new GameObject("Perspective").AddComponent<Engine.Rendering.Camera>();
        perspective.Orthographic = false;
        perspective.FieldOfView = 60f;
        var orthographic = new GameObject("Orthographic").AddComponent<Engine.Rendering.Camera>();
        orthographic.OrthographicSize = 8f;

        // Set up before it wakes: the scaling runs once, when the component is created.
        var go = new GameObject("Scaler");
        go.SetActive(false);
        var scaler = go.AddComponent<CameraScaler>();
        scaler.scalingMode = mode;
        scaler.logBase = logBase;
        scaler.mainCameras.Add(new CameraScale { camera = perspective });
        scaler.mainCameras.Add(new CameraScale { camera = orthographic });
        go.SetActive(true);
        return (scaler, perspective, orthographic);
    }

    /// <summary>
    /// The ratio is height / width divided by 1920 / 1080: 1.25 for 1080x2400 and 0.75 for
    /// 1536x2048. Linear mode multiplies by it, so 60 becomes 75 or 45. Logarithm mode multiplies
    /// by 1 + log2(ratio), so 1.25 gives 1.3219 and 79.316, while a ratio below 1 leaves the view
    /// as it was.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ScalingMode.LinearScaling, 60f, 8f)]
    [InlineData(1080, 1920, ScalingMode.LogarithmScaling, 60f, 8f)]
    [InlineData(1080, 2400, ScalingMode.LinearScaling, 75f, 10f)]
    [InlineData(1080, 2400, ScalingMode.LogarithmScaling, 79.316f, 10.5754f)]
    [InlineData(1536, 2048, ScalingMode.LinearScaling, 45f, 6f)]
    [InlineData(1536, 2048, ScalingMode.LogarithmScaling, 60f, 8f)]
    [InlineData(1080, 2400, ScalingMode.None, 60f, 8f)]
    public void Views_widen_with_the_screen_ratio_by_mode(int width, int height, ScalingMode mode, float fieldOfView, float orthographicSize)
    {
        using var host = new HeadlessHost(width, height);
        var (scaler, perspective, orthographic) = Build(mode);

        Assert.Equal(fieldOfView, perspective.FieldOfView, 0.01f);
        Assert.Equal(orthographicSize, orthographic.OrthographicSize, 0.001f);
        // The list entry has to hold the scaled view, not the 60 it began with.
        Assert.Equal(perspective.FieldOfView, scaler.mainCameras[0].fieldOfView);
    }

    [Fact]
    public void The_multiplier_starts_from_the_recorded_views_and_never_compounds()
    {
        using var host = new HeadlessHost(1080, 2400);
        var (scaler, perspective, orthographic) = Build(ScalingMode.LinearScaling);

        scaler.ScaleMultiplier = 2f;
        // Setting the same value twice must give 75 * 2 = 150 both times, not 300.
        scaler.ScaleMultiplier = 2f;
        Assert.Equal(150f, perspective.FieldOfView, 0.01f);

        scaler.ScaleMultiplier = 1f;
        Assert.Equal(75f, perspective.FieldOfView, 0.01f);
        // Orthographic cameras keep their size: the multiplier only ever touches the field of view.
        Assert.Equal(10f, orthographic.OrthographicSize, 0.001f);
    }

    [Fact]
    public void A_new_field_of_view_is_scaled_again_by_the_mode()
    {
        using var host = new HeadlessHost(1080, 2400);
        var (scaler, perspective, _) = Build(ScalingMode.LinearScaling);

        // The new 40 is taken as an unscaled view, so the ratio of 1.25 turns it into 50.
        scaler.SetScaledFov(perspective, 40f);

        Assert.Equal(50f, perspective.FieldOfView, 0.01f);
    }

    [Theory]
    [InlineData(0, 2400)]
    [InlineData(1080, 0)]
    [InlineData(-5, 100)]
    public void A_screen_without_area_has_no_ratio(int width, int height)
    {
        Assert.False(CameraScaler.TryGetRatio(width, height, out _));
        Assert.True(CameraScaler.TryGetRatio(1080, 2400, out var ratio));
        Assert.Equal(1.25f, ratio, 0.0001f);
    }

    [Fact]
    public void An_unknown_mode_is_logged_and_changes_nothing()
    {
        using var host = new HeadlessHost(1080, 2400);
        var sink = new CapturingLogSink();
        // The sink goes in before Build, since the message is logged while the scaler wakes.
        Log.AddLocalSink(sink);
        try
        {
            var (_, perspective, orthographic) = Build((ScalingMode)7);

            Assert.Equal(60f, perspective.FieldOfView);
            Assert.Equal(8f, orthographic.OrthographicSize);
            Assert.Contains(sink.Entries, e => e.Message == CameraScaler.NO_REALIZATION_MESSAGE);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
