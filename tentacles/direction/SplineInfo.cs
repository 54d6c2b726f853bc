using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;

namespace Tentacles;

/// <summary>One direction rig: its pose set, how each axis of a link stretches with the chain, and the side offsets per link.</summary>
[Serializable]
public sealed class SplineInfo
{
    public SplineAnimationSettingsBehaviour? splineAnimationSettingsBehaviour;
    public Vector3 scaleCoefficientWeights = Vector3.One;
    public MinMaxVector3 minMaxOffset = new();
}
