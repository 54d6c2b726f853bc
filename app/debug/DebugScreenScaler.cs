using System.Numerics;
using DovraCommon.UI.Utils;
using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>How a developer screen made from a template without its own scaler still scales: 1920 x 1080, then the tablet rule.</summary>
public static class DebugScreenScaler
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    public static void Apply(GameObject screen)
    {
        var scaler = screen.GetComponent<CanvasScaler>();
        if (scaler is null)
        {
            scaler = screen.AddComponent<CanvasScaler>();
            scaler.UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
            scaler.ReferenceResolution = ReferenceResolution;
        }

        new TabletCanvasScaler(scaler).Initialize();
    }
}
