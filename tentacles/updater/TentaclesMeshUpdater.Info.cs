/*
 * Groups what the updater reads on each run to sample one spline and extrude one mesh; the
 * instance itself is also the key its callbacks are stored under.
 */
using Core.Common;
using Engine.Rendering;
using Engine.Splines;

namespace Tentacles;

public sealed partial class TentaclesMeshUpdater
{
    /// <summary>One tentacle's mesh record: the spline its controller moves, the mesh to rebuild and the tube's shape.</summary>
    public sealed class Info
    {
        public Spline spline;
        public Mesh mesh;
        public float radius;
        public int sides;
        /// <summary>
        /// Used as the ring count of the whole tube: 5 samples t at 0, 0.25, 0.5, 0.75 and 1.
        /// Outside 2 to 4096 the mesh is skipped.
        /// </summary>
        public int segmentsPerUnit;
        public bool isCapped;
        public IScaleModifier? scaleModifier;

        public Info(Spline spline, Mesh mesh, float radius, int sides, int segmentsPerUnit, bool isCapped, IScaleModifier? scaleModifier)
        {
            this.spline = spline;
            this.mesh = mesh;
            this.radius = radius;
            this.sides = sides;
            this.segmentsPerUnit = segmentsPerUnit;
            this.isCapped = isCapped;
            this.scaleModifier = scaleModifier;
        }
    }
}
