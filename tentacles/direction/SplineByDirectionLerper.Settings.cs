/*
 * Authoring data for the lerper, whose constructor builds one runtime rig per field and exchanges
 * left and right when mirroring.
 */
namespace Tentacles;

public sealed partial class SplineByDirectionLerper
{
    /// <summary>The four direction rigs.</summary>
    [Serializable]
    public sealed class Settings
    {
        public SplineInfo forwardSplineInfo = new();
        public SplineInfo backwardSplineInfo = new();
        public SplineInfo leftSplineInfo = new();
        public SplineInfo rightSplineInfo = new();
    }
}
