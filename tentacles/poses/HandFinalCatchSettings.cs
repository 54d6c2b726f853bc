using System.Numerics;

namespace Tentacles;

/// <summary>The final catch: its pose set, whether it is mirrored, how links stretch and how long it takes.</summary>
[Serializable]
public sealed class HandFinalCatchSettings
{
    public bool shouldInverse;
    public SplineAnimationSettingsBehaviour? splineAnimationSettingsBehaviour;
    public Vector3 scaleCoefficientWeights = Vector3.One;
    public float animationDuration = 1f;
}
