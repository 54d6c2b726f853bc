using Engine;

namespace DovraCommon.UI.Fly;

/// <summary>How the designer's preview of a fly path is drawn.</summary>
[Serializable]
public sealed class GizmosSettings
{
    public Transform? startDrawPoint;
    public Transform? endDrawPoint;
    public float curveQuality = 0.05f;
    public Color bezierCurveColor = new(1f, 0f, 0f, 1f);
    public Color startPositionsColor = new(1f, 0.92156863f, 0.015686275f, 1f);
}
