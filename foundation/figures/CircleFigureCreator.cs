/*
 * Builds a new CircleFigure from the serialised radius on each Create call.
 */
using System.Numerics;

namespace DovraCommon.CustomTypes.Figures;

[Serializable]
public sealed class CircleFigureCreator : IFigureCreator
{
    public float radius = 1f;

    public Figure Create() => new CircleFigure(radius);

    public void DrawGizmos()
    {
    }
}
