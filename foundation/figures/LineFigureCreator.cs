/*
 * Passes the serialised length and the choice of origin to a new LineFigure.
 */
using System.Numerics;

namespace DovraCommon.CustomTypes.Figures;

[Serializable]
public sealed class LineFigureCreator : IFigureCreator
{
    public float length;
    public bool isRelativeCenter;

    public Figure Create() => new LineFigure(length, isRelativeCenter);

    public void DrawGizmos()
    {
    }
}
