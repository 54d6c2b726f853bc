using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Animations.Elements;
using DovraCommon.Utils;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Fly;

/// <summary>
/// One coin of a run: it bursts out of its start point and scales in, waits for its flight, flies along a curve
/// frame by frame (faster after a touch), hides and destroys itself. In world mode it keeps its place relative to
/// a camera-like transform, so it stays put on screen while that transform moves.
/// </summary>
public class ValueItem : Behaviour
{
    private const float MIN_DIRECTION_LENGTH = 0.00001f;
    private const float HIDDEN_SCALE = 0.001f;

    public RandomEndPositionType endPositionType;
    public MinMaxVector3 startMinMaxOffset = new();
    public float radius;
    public float innerRadius;
    public MinMaxVector3 minMaxEndPositionOffset = new();
    public TweenAnimationInfo scaleAnimationInfo = new();
    public List<BaseAnimation> hideAnimations = new();
    public RectTransform? rectTransform;

    private readonly List<Vector3> points = new();

    // Tween ids of the hold in camera space and of the scale-in.
    private readonly object stayOnOnePlaceAnimatioinId = new();
    private readonly object scaleAnimationId = new();

    private int coinsCount;
    private FlyAnimationInfo info = new();
    private Transform? relativeCamera;
    private bool isUIAnimation;
    private Action? endMoveCallback;
    private bool isMoveAvailable;
    private float bezierTime;
    private float currentTime;
    private float speedUpMultiply = 1f;
    private Matrix4x4 localToWorldMatrix = Matrix4x4.Identity;
    private Matrix4x4 worldToLocalMatrix = Matrix4x4.Identity;
    private Tween? moveTween;
    private Tween? scaleTween;

    /// <summary>The coin's current speed factor: 1, or the speed-up factor after a touch.</summary>
    public float CurrentMultiply { get; set; } = 1f;

    /// <summary>True while the flight runs.</summary>
    public bool IsMoveAvailable => isMoveAvailable;

    /// <summary>The share of the reward this coin carries.</summary>
    public int CoinsCount => coinsCount;

    /// <summary>The last eased flight fraction.</summary>
    public float BezierTime => bezierTime;

    public IReadOnlyList<Vector3> Points => points;

    public void Initialize(Vector3 position, Transform parent, FlyAnimationInfo flyAnimationInfo, int coinCount, bool isUI,
        Transform? relativeTransform, float speedUp)
    {
        info = flyAnimationInfo;
        points.Clear();
        isMoveAvailable = false;
        bezierTime = 0f;
        currentTime = 0f;
        endMoveCallback = null;
        relativeCamera = relativeTransform;
        isUIAnimation = isUI;
        speedUpMultiply = speedUp;
        CurrentMultiply = 1f;

        var start = position + minMaxEndPositionOffset.RandomValue();
        if (!isUIAnimation)
        {
            Transform.Position = ToWorld(start);
        }
        else if (rectTransform is not null)
        {
            rectTransform.AnchoredPosition = new Vector2(start.X, start.Y);
        }
        else
        {
            Transform.Position = start;
        }

        Transform.SetParent(parent, true);
        coinsCount = coinCount;
        Transform.LocalScale = new Vector3(HIDDEN_SCALE);

        var burst = BurstPoint(start);
        var burstInfo = info.moveToStartFlyPositionAnimationInfo;
        if (isUIAnimation)
        {
            moveTween = Transform.DoMove(burst, burstInfo.Duration)
                .SetEase(burstInfo.Curve)
                .SetUpdate(burstInfo.IsNeedIgnoreTimeScale)
                .SetId(this);
        }
        else
        {
            // Runs on after the burst with ever larger values, clamped, so the coin is placed again every frame and
            // holds its spot relative to the camera until its flight starts.
            var relativeStart = start;
            moveTween = Tweens.Float(0f, 1f, burstInfo.Duration, progress =>
                {
                    var t = Math.Clamp(progress, 0f, 1f);
                    Transform.Position = ToWorld(Vector3.Lerp(relativeStart, burst, t));
                })
                .SetEase(burstInfo.Curve)
                .SetUpdate(burstInfo.IsNeedIgnoreTimeScale)
                .SetLoops(-1, LoopType.Incremental)
                .SetId(stayOnOnePlaceAnimatioinId);
        }

        scaleTween = Transform.DoScale(info.normalScale, scaleAnimationInfo.Duration)
            .SetEase(scaleAnimationInfo.Curve)
            .SetUpdate(scaleAnimationInfo.IsNeedIgnoreTimeScale)
            .SetId(scaleAnimationId);
    }

    public void StartAnimation(Vector3 endPosition, Action<int>? onStartFly, Action<int>? onEndFly)
    {
        onStartFly?.Invoke(coinsCount);
        Tweens.Kill(stayOnOnePlaceAnimatioinId);
        endMoveCallback = () => onEndFly?.Invoke(coinsCount);
        var from = isUIAnimation ? Transform.Position : ToRelative(Transform.Position);
        var offset = new Vector3(
            GameRandom.Range(info.minBezierOffset.X, info.maxBezierOffset.X),
            GameRandom.Range(info.minBezierOffset.Y, info.maxBezierOffset.Y),
            GameRandom.Range(info.minBezierOffset.Z, info.maxBezierOffset.Z));
        points.Add(from);
        points.Add((endPosition + from) / 2f + offset);
        points.Add(endPosition);
        isMoveAvailable = true;
    }

    /// <summary>Ends the hold in place and runs burst, scale-in and flight at the speed-up factor.</summary>
    public void SpeedUp()
    {
        Tweens.Complete(stayOnOnePlaceAnimatioinId);
        CurrentMultiply = speedUpMultiply;
        if (moveTween is not null)
        {
            moveTween.TimeScale = speedUpMultiply;
        }

        if (scaleTween is not null)
        {
            scaleTween.TimeScale = speedUpMultiply;
        }
    }

    /// <summary>A plain driver: frame time without the speed factor, no camera space, and no hiding at the end.</summary>
    public void UpdateAnimation()
    {
        if (!isMoveAvailable)
        {
            return;
        }

        currentTime += Time.DeltaTime;
        var duration = info.moveAnimationInfo.Duration;
        bezierTime = info.moveAnimationInfo.Curve.Evaluate(FlightFraction(duration));
        Transform.Position = BezierCurveHelper.GetBezierPositionForTime(bezierTime, points);
        if (currentTime >= duration)
        {
            isMoveAvailable = false;
            endMoveCallback?.Invoke();
        }
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && CurrentMultiply != speedUpMultiply)
        {
            SpeedUp();
        }

        if (!isMoveAvailable)
        {
            return;
        }

        currentTime += Time.DeltaTime * CurrentMultiply;
        var duration = info.moveAnimationInfo.Duration;
        bezierTime = info.moveAnimationInfo.Curve.Evaluate(FlightFraction(duration));
        var position = BezierCurveHelper.GetBezierPositionForTime(bezierTime, points);
        Transform.Position = isUIAnimation ? position : ToWorld(position);
        if (currentTime >= duration)
        {
            isMoveAvailable = false;
            hideAnimations.Hide(false, DestroySelf, 0f);
            endMoveCallback?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        Tweens.Kill(stayOnOnePlaceAnimatioinId);
        Tweens.Kill(scaleAnimationId);
    }

    private float FlightFraction(float duration) => duration > 0f ? Math.Clamp(currentTime / duration, 0f, 1f) : 0f;

    private Vector3 BurstPoint(Vector3 start)
    {
        switch (endPositionType)
        {
            case RandomEndPositionType.CircleY:
                {
                    var offset = RingOffset();
                    return start + new Vector3(offset.X, offset.Y, 0f);
                }
            case RandomEndPositionType.CircleZ:
                {
                    var offset = RingOffset();
                    return start + new Vector3(offset.X, 0f, offset.Y);
                }
            default:
                return start + startMinMaxOffset.RandomValue();
        }
    }

    // A point of the disc of the outer radius, pushed out of the inner one along its own direction.
    private Vector2 RingOffset()
    {
        var point = GameRandom.InsideUnitCircle * radius;
        var length = point.Length();
        if (length >= innerRadius)
        {
            return point;
        }

        var direction = length <= MIN_DIRECTION_LENGTH ? Vector2.Zero : point / length;
        return direction * GameRandom.Range(innerRadius, radius);
    }

    private Vector3 ToWorld(Vector3 relative)
    {
        if (relativeCamera.IsAlive())
        {
            localToWorldMatrix = CameraRelativeSpace.LocalToWorld(relativeCamera!);
        }

        return Vector3.Transform(relative, localToWorldMatrix);
    }

    private Vector3 ToRelative(Vector3 world)
    {
        if (relativeCamera.IsAlive())
        {
            worldToLocalMatrix = CameraRelativeSpace.WorldToLocal(relativeCamera!);
        }

        return Vector3.Transform(world, worldToLocalMatrix);
    }

    private void DestroySelf()
    {
        if (GameObject.IsAlive())
        {
            Destroy(GameObject);
        }
    }
}
