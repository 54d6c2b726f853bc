using System.Numerics;
using Engine;

namespace View.Windows;

/// <summary>
/// The tutorial's swipe hint: a hand sliding over its trail. It turns to point the way of the next move, and the
/// hand turns back so it stays upright whichever way it slides.
/// </summary>
public sealed class SwipeHint : Behaviour
{
    public Transform? hand;

    /// <summary>Points the hint along <paramref name="direction"/> (right, up, left or down; x to the right, y up).</summary>
    public void SetDirection(Vector2Int direction)
    {
        float angle = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        if (hand != null)
        {
            hand.LocalEulerAngles = new Vector3(0f, 0f, -angle);
        }
    }
}
