using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using Engine;
using Engine.Rendering;
using View.InGameGrid;

namespace View.Cameras;

/// <summary>
/// Frames each level's board: centred horizontally, its height filling the band between the top and
/// bottom margins, never closer than the base size and never wider than the side margins allow. It
/// drives the one orthographic camera directly.
/// </summary>
public class LevelCameraController : Behaviour
{
    public Camera? mainCamera;
    public Camera? virtualCamera;
    public bool shouldUpdateByBorders = true;
    public float xDistanceToCameraBorderFromBoardInViewport = 0.06f;
    public bool shouldDrawTabletBorders;
    public MinMaxValue yTopBottomOffsetsFromCameraBorder = new(0.2f, 0.22f);
    public MinMaxValue tabletYTopBottomOffsetsFromCameraBorder = new(0.16f, 0.18f);
    public DollycamCameraScaler? cameraScaler;

    /// <summary>
    /// The base size for this game's boards (2-unit cells): a 4 x 4 board then fills about 70 % of a
    /// phone's width. Used when the scene gives the controller no camera scaler of its own.
    /// </summary>
    public const float DEFAULT_BASE_SIZE = 6f;

    protected override void Awake()
    {
        Validate();
        // Every framing must start again from the base size; without a scaler the camera would keep the
        // last level's zoom and a small board after a big one would be framed far too small.
        if (cameraScaler is null)
        {
            cameraScaler = GameObject.GetComponent<DollycamCameraScaler>() ?? GameObject.AddComponent<DollycamCameraScaler>();
            if (cameraScaler.virtualCamera is null)
            {
                cameraScaler.virtualCamera = virtualCamera ?? mainCamera ?? GameObject.GetComponent<Camera>();
                cameraScaler.size = DEFAULT_BASE_SIZE;
            }
        }
    }

    private static float W => Math.Max(1, Screen.Width);

    private static float H => Math.Max(1, Screen.Height);

    private static float Aspect => W / H;

    private Camera Rig => virtualCamera ?? mainCamera ?? throw new InvalidOperationException("The level camera has no camera to drive.");

    /// <summary>Checks the margins once: a side limit of half the screen or more leaves no room for the board.</summary>
    public bool Validate()
    {
        if (xDistanceToCameraBorderFromBoardInViewport >= 0.5f || xDistanceToCameraBorderFromBoardInViewport < 0f)
        {
            Log.Error($"{nameof(LevelCameraController)}: the side margin {xDistanceToCameraBorderFromBoardInViewport} must lie in [0, 0.5); the board would not fit between the margins.", this);
            return false;
        }

        return true;
    }

    public void UpdateCameraPosition(BoardGridWithItemsInGameView boardView, bool shouldPlaceInsideYBorders, bool isTablet)
    {
        UpdateCameraPosition(boardView.GetBorderBounds(), shouldPlaceInsideYBorders, isTablet);
    }

    public void UpdateCameraPosition(Bounds bounds, bool shouldPlaceInsideYBorders, bool isTablet)
    {
        var m = isTablet ? tabletYTopBottomOffsetsFromCameraBorder : yTopBottomOffsetsFromCameraBorder;
        cameraScaler?.UpdateCameraSize();
        var rig = Rig;
        var q = rig.Transform.Position;
        var o0 = rig.OrthographicSize;
        var cx = bounds.Center.X;
        var cy = bounds.Center.Y;
        var left = cx - bounds.Extents.X;
        var top = cy + bounds.Extents.Y;
        var bottom = cy - bounds.Extents.Y;
        if (!shouldUpdateByBorders) return;

        // A side limit past the middle would put the board's left edge right of its centre; keep it sane.
        var sideFraction = Math.Clamp(xDistanceToCameraBorderFromBoardInViewport, 0f, 0.499f);
        var s = sideFraction * W;
        float o1;
        float threshold;
        Vector2 zoomPoint;
        var cameraY = q.Y;
        if (shouldPlaceInsideYBorders)
        {
            var atCentre = new Vector3(cx, q.Y, q.Z);
            var s0 = Math.Max(WorldToScreenPointOrthoX(atCentre, o0, left), s);
            if (CalculateYPosition(top, (1f - m.maxValue) * H, bottom, m.minValue * H, out cameraY, out var fitted))
            {
                o1 = fitted;
            }
            else
            {
                // The two margins meet: no height can be fitted, so the base size is kept.
                o1 = o0;
            }

            rig.Transform.Position = new Vector3(cx, cameraY, q.Z);
            rig.OrthographicSize = o1;
            threshold = s0;
            zoomPoint = new Vector2(cx, cy);
        }
        else
        {
            o1 = o0;
            threshold = s;
            zoomPoint = new Vector2(cx, cameraY);
        }

        var camera = new Vector3(cx, cameraY, q.Z);
        var s1 = WorldToScreenPointOrthoX(camera, o1, left);
        var target = Math.Max(s1, threshold);
        var newOrtho = CalculateOrthoSizeFromScreenAndWorldX(camera, target, left);
        rig.Transform.Position = camera;
        ZoomAroundPoint(rig, newOrtho, new Vector3(zoomPoint, 0f));
    }

    public void SetBackgroundColor(Color color)
    {
        var camera = mainCamera ?? virtualCamera;
        if (camera is not null) camera.BackgroundColor = color;
    }

    public float ScreenViewportToWorldY(float viewportY)
    {
        var rig = Rig;
        return ScreenViewportToWorldPointOrthoY(rig.Transform.Position, rig.OrthographicSize, viewportY);
    }

    public static float WorldToScreenPointOrthoX(Vector3 cameraPosition, float ortho, float x) =>
        ((x - cameraPosition.X) / (Aspect * ortho) + 1f) * 0.5f * W;

    public static float ScreenToWorldPointOrthoX(Vector3 cameraPosition, float ortho, float screenX) =>
        cameraPosition.X + (screenX / W * 2f - 1f) * Aspect * ortho;

    public static float ScreenToWorldPointOrthoY(Vector3 cameraPosition, float ortho, float screenY) =>
        cameraPosition.Y + (screenY / H * 2f - 1f) * ortho;

    public static float ScreenViewportToWorldPointOrthoY(Vector3 cameraPosition, float ortho, float viewportY) =>
        cameraPosition.Y + (2f * viewportY - 1f) * ortho;

    /// <summary>A camera y and size that show world y1 at screen height y1 and world y2 at screen height y2; false when the heights coincide.</summary>
    public static bool CalculateYPosition(float worldY1, float screenY1, float worldY2, float screenY2, out float cameraY, out float ortho)
    {
        var na = screenY1 / H * 2f - 1f;
        var nb = screenY2 / H * 2f - 1f;
        if (Math.Abs(na - nb) < 0.000001f)
        {
            cameraY = (worldY1 + worldY2) / 2f;
            ortho = 0f;
            return false;
        }

        ortho = (worldY1 - worldY2) / (na - nb);
        cameraY = worldY1 - na * ortho;
        return true;
    }

    public static float CalculateOrthoSizeFromScreenAndWorldX(Vector3 cameraPosition, float screenX, float worldX) =>
        Math.Abs((worldX - cameraPosition.X) / (Aspect * (screenX / W * 2f - 1f)));

    public static void ZoomAroundPoint(Camera camera, float newOrtho, Vector3 point)
    {
        var q = camera.Transform.Position;
        var o = camera.OrthographicSize;
        var k = o != 0f ? newOrtho / o : 1f;
        camera.Transform.Position = new Vector3(point.X - (point.X - q.X) * k, point.Y - (point.Y - q.Y) * k, q.Z);
        camera.OrthographicSize = newOrtho;
    }
}
