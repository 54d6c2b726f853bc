/*
 * Copies the main camera's rotation onto the object in every late update, then adds an angle
 * chosen when the object was enabled.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using Engine;
using Engine.Rendering;

namespace View.Cameras;

/// <summary>Keeps an object turned towards the main camera, with an optional extra (or random) angle.</summary>
public class LookAtCamera : Behaviour
{
    public bool isRandomAngle;
    public Vector3 additionalEulerAngles;
    public MinMaxVector3 additionalRandomEulerAngles = new(Vector3.Zero, Vector3.Zero);

    private Transform? cameraTransform;
    private Vector3 currentAngle;

    protected override void OnEnable()
    {
        // A random angle is drawn once per enabling, so it stays steady between frames.
        currentAngle = isRandomAngle ? additionalRandomEulerAngles.RandomValue() : additionalEulerAngles;
    }

    protected override void LateUpdate()
    {
        // The camera is cached and looked up again once it is gone; without one, the rotation is
        // left alone.
        if (!cameraTransform.IsAlive())
        {
            cameraTransform = Camera.Main?.Transform;
            if (cameraTransform is null) return;
        }

        Transform.Rotation = cameraTransform!.Rotation;
        // The rotation was just overwritten, so the extra angle does not build up from frame to
        // frame.
        if ((currentAngle - Vector3.Zero).LengthSquared() >= 1e-10f) Transform.EulerAngles += currentAngle;
    }
}
