using System.Numerics;
using Engine;

namespace DovraCommon.UI.Fly;

/// <summary>The space of a transform's world position and rotation, at unit scale: coins in world mode keep their place in it.</summary>
public static class CameraRelativeSpace
{
    public static Matrix4x4 LocalToWorld(Transform transform) =>
        Matrix4x4.CreateFromQuaternion(transform.Rotation) * Matrix4x4.CreateTranslation(transform.Position);

    public static Matrix4x4 WorldToLocal(Transform transform) =>
        Matrix4x4.Invert(LocalToWorld(transform), out var inverse) ? inverse : Matrix4x4.Identity;
}
