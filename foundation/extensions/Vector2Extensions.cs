using System.Numerics;
using Engine;

namespace DovraCommon.Extensions;

public static class Vector2Extensions
{
    public static bool Approximately(this Vector2 a, Vector2 b) => a.X.Approximately(b.X) && a.Y.Approximately(b.Y);

    /// <summary>A screen position or delta in pixels as fractions of the current screen.</summary>
    public static Vector2 ScreenToPoint(this Vector2 screenPosition) =>
        new(screenPosition.X / Screen.Width, screenPosition.Y / Screen.Height);
}
