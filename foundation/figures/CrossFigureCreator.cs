/*
 * Passes the serialised line length and the angle in degrees to a new CrossFigure.
 */
using System.Numerics;

namespace DovraCommon.CustomTypes.Figures;

[Serializable]
public sealed class CrossFigureCreator : IFigureCreator
{
    public float lineLength;
    public float angle;

    public Figure Create() => new CrossFigure(lineLength, angle);

    public void DrawGizmos()
    {
    }
}
