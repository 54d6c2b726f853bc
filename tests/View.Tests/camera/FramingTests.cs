/*
 * Checks how LevelCameraController frames boards of different shapes on phone and tablet screens.
 * The tests pass board bounds to UpdateCameraPosition, then project the board's corners back to
 * pixels and compare them with the controller's own margins, so retuned margins do not break them.
 * FramingTests uses a full rig with a scaler, while FramingStartTests sets only the main camera.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using View.Cameras;

namespace View.Tests.Camera;

/// <summary>
/// A board's size leaves out the gap after its last cell: 4 columns give 4 * 2.12 - 0.12 = 8.36
/// units.
/// </summary>
public class FramingTests
{
    // Boards in world units at the game's scale: 2-unit cells 0.12 apart.
    private static Bounds Board(int columns, int rows) => new(Vector3.Zero, new Vector3(columns * 2.12f - 0.12f, rows * 2.12f - 0.12f, 0f));

    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1536, 2048, true)]
    public void Every_board_from_small_to_tall_fits_inside_its_margins(int width, int height, bool isTablet)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        var controller = Rig(out var camera);
        // One controller frames all four boards in turn, so a size left over from the previous
        // board would show up here.
        foreach (var (columns, rows) in new[] { (4, 4), (8, 6), (6, 10), (8, 10) })
        {
            controller.UpdateCameraPosition(Board(columns, rows), true, isTablet);
            // Both pairs hold shares of the screen height: minValue is kept free at the bottom,
            // maxValue at the top.
            var m = isTablet ? controller.tabletYTopBottomOffsetsFromCameraBorder : controller.yTopBottomOffsetsFromCameraBorder;
            var bounds = Board(columns, rows);
            var left = camera.WorldToScreenPoint(bounds.Min);
            var right = camera.WorldToScreenPoint(bounds.Max);
            // Half a pixel of slack absorbs float error in the projection.
            Assert.True(left.X >= controller.xDistanceToCameraBorderFromBoardInViewport * width - 0.5f, $"{columns}x{rows} left edge at {left.X}");
            Assert.True(right.X <= width * (1f - controller.xDistanceToCameraBorderFromBoardInViewport) + 0.5f, $"{columns}x{rows} right edge at {right.X}");
            Assert.True(left.Y >= m.minValue * height - 0.5f, $"{columns}x{rows} bottom at {left.Y}");
            Assert.True(right.Y <= (1f - m.maxValue) * height + 0.5f, $"{columns}x{rows} top at {right.Y}");
            // Orthographic size is half the view height, so 6 / aspect keeps at least 6 units of
            // half width. At 1080x1920 the aspect is 0.5625 and the smallest size is about 10.67.
            Assert.True(camera.OrthographicSize >= 6f / camera.Aspect - 0.001f, "zoomed closer than the base size");
        }
    }

    [Fact]
    public void Wide_board_touches_the_side_limit_and_tall_board_the_band()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1080, 1920);
        var controller = Rig(out var camera);
        // At 16.84 by 8.36 units this board is limited by width, so its left edge must land on the
        // side margin to the whole pixel.
        controller.UpdateCameraPosition(Board(8, 4), true, false);
        Assert.Equal(controller.xDistanceToCameraBorderFromBoardInViewport * 1080, camera.WorldToScreenPoint(Board(8, 4).Min).X, 0);

        // At 10.48 by 25.32 units height is the limit, and the board fills the band from bottom
        // margin to top margin.
        controller.UpdateCameraPosition(Board(5, 12), true, false);
        var m = controller.yTopBottomOffsetsFromCameraBorder;
        Assert.Equal(m.minValue * 1920, camera.WorldToScreenPoint(Board(5, 12).Min).Y, 0);
        Assert.Equal((1f - m.maxValue) * 1920, camera.WorldToScreenPoint(Board(5, 12).Max).Y, 0);
    }

    /// <summary>
    /// Main and virtual camera are the same object, so the tests can read the framing straight from
    /// the returned camera. The scaler's size of 6 is the base that the zoom check relies on.
    /// </summary>
    private static LevelCameraController Rig(out Engine.Rendering.Camera camera)
    {
        var go = new GameObject("Camera");
        camera = go.AddComponent<Engine.Rendering.Camera>();
        camera.Orthographic = true;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var scaler = go.AddComponent<DollycamCameraScaler>();
        scaler.size = 6f;
        scaler.virtualCamera = camera;
        var controller = go.AddComponent<LevelCameraController>();
        controller.mainCamera = camera;
        controller.virtualCamera = camera;
        controller.cameraScaler = scaler;
        return controller;
    }
}

public class FramingStartTests
{
    [Fact]
    public void A_small_board_after_a_big_one_is_framed_from_the_base_size_again()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1080, 1920);
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Engine.Rendering.Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // As a scene builds it: only the main camera is set, no scaler.
        var controller = go.AddComponent<LevelCameraController>();
        controller.mainCamera = camera;

        var small = new Bounds(Vector3.Zero, new Vector3(8.36f, 8.36f, 0f));
        controller.UpdateCameraPosition(small, true, false);
        var first = camera.OrthographicSize;
        // The big board forces the camera to zoom out. If the next call started from that widened
        // size instead of the base, the small board would come out smaller than the first time.
        controller.UpdateCameraPosition(new Bounds(Vector3.Zero, new Vector3(16.8f, 21.1f, 0f)), true, false);
        controller.UpdateCameraPosition(small, true, false);
        Assert.Equal(first, camera.OrthographicSize, 3);
        // With no scaler the base is DEFAULT_BASE_SIZE, and a board of 8.36 units fits without
        // enlarging it.
        Assert.Equal(LevelCameraController.DEFAULT_BASE_SIZE / camera.Aspect, first, 3);
    }
}
