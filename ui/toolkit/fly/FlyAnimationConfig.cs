using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using DovraCommon.UI.Animations.Elements;
using DovraCommon.Utils;

namespace DovraCommon.UI.Fly;

/// <summary>The settings of one fly animation: how many items, where they gather, how long they wait and how they fly and scale.</summary>
[Serializable]
public sealed class FlyAnimationConfig
{
    public int maxFlyElementsCount = 10;
    public MinMaxVector3 minMaxBezierOffset = new(Vector3.Zero, Vector3.Zero);
    public MinMaxVector3 startFlyPositionOffsets = new(Vector3.Zero, Vector3.Zero);
    public bool shouldSetStartPositionImmediately;
    public TweenAnimationInfo moveToStartFlyPositionAnimationInfo = new();
    public MinMaxVector3 endPositionOffsets = new(Vector3.Zero, Vector3.Zero);
    public TweenAnimationInfo moveToEndPositionAnimationInfo = new();
    public float delayBeforeSetStartPosition;
    public float delayBeforeFlyToEnd;
    public float delayBetweenItemsToSetStartPosition;
    public float delayBetweenItemsToEndFly;
    public float startScale = 1f;
    public float beforeFlyToEndScale = 1f;
    public float endScale = 1f;
    public TweenAnimationInfo beforeFlyToEndScaleAnimationInfo = new();
    public TweenAnimationInfo endScaleAnimationInfo = new();
    public GizmosSettings? gizmosSettings;

    /// <summary>A copy of the record (the ranges and timing records are shared, as a value copy shares them).</summary>
    public FlyAnimationConfig Copy() => (FlyAnimationConfig)MemberwiseClone();

    /// <summary>The designer's preview: the two extreme curves and the box of first points, as line segments in the given colours.</summary>
    public void DrawGizmos(Action<Vector3, Vector3, Engine.Color> drawLine)
    {
        if (gizmosSettings?.startDrawPoint is null || gizmosSettings.endDrawPoint is null)
        {
            return;
        }

        var start = gizmosSettings.startDrawPoint.Position;
        var end = gizmosSettings.endDrawPoint.Position;
        foreach (var offset in new[] { minMaxBezierOffset.minValue, minMaxBezierOffset.maxValue })
        {
            var points = BezierCurveHelper.GetPositionsByBezierPoints(new[] { start, (start + end) / 2f + offset, end }, gizmosSettings.curveQuality);
            for (int i = 1; i < points.Count; i++) drawLine(points[i - 1], points[i], gizmosSettings.bezierCurveColor);
        }

        var centre = start + (startFlyPositionOffsets.minValue + startFlyPositionOffsets.maxValue) / 2f;
        var half = Vector3.Abs(startFlyPositionOffsets.maxValue - startFlyPositionOffsets.minValue) / 2f;
        var c = gizmosSettings.startPositionsColor;
        var a = centre - half;
        var b = centre + half;
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++) corners[i] = new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z);
        for (int i = 0; i < 8; i++)
        {
            for (int bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0) drawLine(corners[i], corners[i | bit], c);
            }
        }
    }
}
