using System.Numerics;

namespace Tentacles;

public static partial class SplineMeshGenerator
{
    /// <summary>
    /// The shape of one tube. The constructor clamps sides to [3, 2084] and segments to [2, 4096], orders the
    /// range, allows caps only on an open tube and calls the tube closed only over a full span of the spline.
    /// </summary>
    public struct Settings
    {
        public Settings(int sides, int segments, bool capped, bool closed, Vector2 range)
        {
            this.sides = Math.Clamp(sides, 3, MaxSides);
            this.segments = Math.Clamp(segments, 2, MaxSegments);
            this.range = new Vector2(MathF.Min(range.X, range.Y), MathF.Max(range.X, range.Y));
            this.closed = closed && MathF.Abs(this.range.X - this.range.Y + 1f) < float.Epsilon;
            this.capped = capped && !this.closed;
        }

        public int sides { get; set; }

        public int segments { get; set; }

        public bool capped { get; set; }

        public bool closed { get; set; }

        public Vector2 range { get; set; }
    }
}
