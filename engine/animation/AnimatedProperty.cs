namespace Engine.Animation;

/// <summary>A transform value an <see cref="AnimationClip"/> curve drives.</summary>
public enum AnimatedProperty
{
    LocalPositionX = 0,
    LocalPositionY = 1,
    LocalPositionZ = 2,

    /// <summary>Local Euler angles in degrees (applied z, then x, then y, as everywhere in the engine).</summary>
    LocalEulerX = 3,
    LocalEulerY = 4,
    LocalEulerZ = 5,
}
