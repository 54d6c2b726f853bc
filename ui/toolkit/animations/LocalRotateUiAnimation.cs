/*
 * Rotates its object between the rotation it had at initialization and the one given by
 * eulerAngles. InitializeValues decides which of them is the begin and which the end; until it
 * runs, both are the identity.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Animations;

/// <summary>Turns its object between a begin and an end local rotation (by quaternion).</summary>
public sealed class LocalRotateUiAnimation : BaseAnimation
{
    public bool isStart;
    public Vector3 eulerAngles;

    private Quaternion beginRotation = Quaternion.Identity;
    private Quaternion endRotation = Quaternion.Identity;

    protected override void InitializeValues()
    {
        var current = Transform.LocalRotation;
        var fromAngles = QuaternionUtil.Euler(eulerAngles.X, eulerAngles.Y, eulerAngles.Z);
        // With isStart and eulerAngles (0, 0, 90), the object begins at those angles and ends at
        // its placed rotation; without isStart the two swap.
        beginRotation = isStart ? fromAngles : current;
        endRotation = isStart ? current : fromAngles;
    }

    public override void SetInBegin() => Transform.LocalRotation = beginRotation;

    protected override void SetShowImmediately() => Transform.LocalRotation = endRotation;

    protected override Tween CreateShowTween() => Transform.DoLocalRotateQuaternion(endRotation, ShowDuration);

    protected override void SetHideImmediately() => Transform.LocalRotation = beginRotation;

    protected override Tween CreateHideTween() => Transform.DoLocalRotateQuaternion(beginRotation, HideDuration);
}
