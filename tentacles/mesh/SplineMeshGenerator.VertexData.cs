using System.Numerics;
using System.Runtime.InteropServices;

namespace Tentacles;

public static partial class SplineMeshGenerator
{
    /// <summary>The tube's vertex: position at byte 0, normal at 12, texture coordinate 0 at 24; 32 bytes, one stream.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct VertexData : ISplineVertexData
    {
        public Vector3 position { get; set; }

        public Vector3 normal { get; set; }

        public Vector2 texture { get; set; }
    }
}
