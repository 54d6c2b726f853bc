using System.Numerics;
using Engine;
using Engine.UI;

namespace DovraCommon.UI.Utils;

/// <summary>Tells a tablet-shaped screen from a phone and gives tablets their own interface reference resolution.</summary>
public sealed class TabletCanvasScaler
{
    public const float NORMAL_RESOLUTION = 1.7777778f;
    public const float ACCURACY = 0.3f;

    public static Vector2 tabletResolution = new(1440f, 1660f);

    private readonly CanvasScaler canvasScaler;

    public TabletCanvasScaler(CanvasScaler canvasScaler)
    {
        this.canvasScaler = canvasScaler;
    }

    public bool IsTablet { get; set; }

    public void Initialize()
    {
        IsTablet = Process(canvasScaler);
    }

    /// <summary>The tablet test; on a tablet the scaler also gets the tablet reference resolution at once.</summary>
    public static bool Process(CanvasScaler canvasScaler)
    {
        if (!IsTabletDevice())
        {
            return false;
        }

        canvasScaler.ReferenceResolution = tabletResolution;
        Canvas.ForceUpdateCanvases();
        return true;
    }

    /// <summary>Portrait height over width below 16:9 minus the tolerance (a 4:3 screen is a tablet, 3:2 is not).</summary>
    public static bool IsTabletDevice()
    {
        var ratio = (float)Screen.Height / Screen.Width;
        return ratio < NORMAL_RESOLUTION - ACCURACY;
    }
}
