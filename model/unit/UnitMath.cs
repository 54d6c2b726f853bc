using System.Numerics;

namespace Core.Unit;

internal static class UnitMath
{
    /// <summary>
    /// The rotation applied to the forward axis (0, 0, 1) in the expanded product form, which needs no
    /// unit quaternion: the all-zero rotation a fresh component holds faces forward like the identity.
    /// </summary>
    public static Vector3 Forward(Quaternion q) => new(
        2f * ((q.X * q.Z) + (q.W * q.Y)),
        2f * ((q.Y * q.Z) - (q.W * q.X)),
        1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));

    /// <summary>The direction, or zero when it is too short to have one.</summary>
    public static Vector3 NormalizedOrZero(Vector3 direction)
    {
        float length = direction.Length();
        return length > 1e-5f ? direction / length : Vector3.Zero;
    }
}
