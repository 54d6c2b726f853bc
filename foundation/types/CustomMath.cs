using System.Numerics;

namespace DOVRACommon.CustomTypes;

public static class CustomMath
{
    /// <summary>The heading about the vertical axis from begin to end in degrees: 0 along +z, 90 along +x.</summary>
    public static float YAngleBetweenPoints(Vector3 begin, Vector3 end) =>
        MathF.Atan2(end.X - begin.X, end.Z - begin.Z) * 57.29578f;

    public static float YAngle(Vector3 point) => MathF.Atan2(point.X, point.Z) * 57.29578f;
}
