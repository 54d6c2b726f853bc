using DovraCommon.CustomTypes.MinMaxType;
using Engine;
using View.Cameras;
using View.Level;

namespace Game;

/// <summary>
/// Frames the level's board in the part of the screen that the level's windows leave free: the camera's top and
/// bottom margins become the bands that the header, the boosters row or the tutorial's ribbon and note keep (which
/// already stand above a banner, as a phone's safe area would), or the scene's own margins where no window keeps
/// any. The desktop window can change shape and a banner can come or go at any time, so the board is framed again
/// whenever the screen's size or safe area changes.
/// </summary>
public sealed class LevelBoardFramer
{
    /// <summary>Frames after a change: the interface settles its new layout during the first of them.</summary>
    private const int FRAMES_TO_SETTLE = 2;

    private readonly LevelCameraController camera;
    private readonly MinMaxValue designedMargins;
    private readonly MinMaxValue designedTabletMargins;
    private int framedWidth;
    private int framedHeight;
    private Rect framedSafeArea;
    private int settlingFrames;

    public LevelBoardFramer(LevelCameraController camera)
    {
        this.camera = camera;
        designedMargins = camera.yTopBottomOffsetsFromCameraBorder;
        designedTabletMargins = camera.tabletYTopBottomOffsetsFromCameraBorder;
        Margins = designedMargins;
    }

    /// <summary>Whether the screen is tablet-shaped (height / width below 16:9), as of the last framing.</summary>
    public bool IsTablet { get; private set; } = IsTabletShape();

    /// <summary>The margins the last framing used: fractions of the screen height below (min) and above (max) the board.</summary>
    public MinMaxValue Margins { get; private set; }

    /// <summary>Frames the board now and places the level's setting around it.</summary>
    public void Frame(LevelViewController view)
    {
        framedWidth = Screen.Width;
        framedHeight = Screen.Height;
        framedSafeArea = Screen.SafeArea;
        IsTablet = IsTabletShape();
        Margins = MarginsLeftByWindows(IsTablet ? designedTabletMargins : designedMargins);
        camera.yTopBottomOffsetsFromCameraBorder = Margins;
        camera.tabletYTopBottomOffsetsFromCameraBorder = Margins;
        camera.UpdateCameraPosition(view.BoardView, true, IsTablet);
        view.LevelEnvironmentController.DespawnAll();
        view.LevelEnvironmentController.CreateEnvironment(camera.ScreenViewportToWorldY, IsTablet);
    }

    /// <summary>Once a frame: frames again when the screen changed since the last framing.</summary>
    public void FollowScreen(LevelViewController view)
    {
        if (Screen.Width != framedWidth || Screen.Height != framedHeight || Screen.SafeArea != framedSafeArea)
        {
            settlingFrames = FRAMES_TO_SETTLE;
        }

        if (settlingFrames <= 0)
        {
            return;
        }

        settlingFrames--;
        Frame(view);
    }

    private static bool IsTabletShape() => Screen.Height / (float)Math.Max(1, Screen.Width) < 1.7777778f;

    private static MinMaxValue MarginsLeftByWindows(MinMaxValue designed)
    {
        float top = 0f, bottom = 0f;
        bool any = false;
        foreach (var reserver in EngineObject.FindObjectsOfType<IReservesScreenEdges>())
        {
            top = Math.Max(top, reserver.ReservedTopPixels);
            bottom = Math.Max(bottom, reserver.ReservedBottomPixels);
            any = true;
        }

        if (!any)
        {
            return designed;
        }

        float height = Math.Max(1, Screen.Height);
        return new MinMaxValue(bottom / height, top / height);
    }
}
