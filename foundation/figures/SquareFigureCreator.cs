/*
 * Builds a new SquareFigure from the serialised size, 1 by 1 unless set.
 */
using System.Numerics;

namespace DovraCommon.CustomTypes.Figures;

[Serializable]
public sealed class SquareFigureCreator : IFigureCreator
{
    public Vector2 size = new(1f, 1f);

    public Figure Create() => new SquareFigure(size);

    public void DrawGizmos()
    {
    }
}
