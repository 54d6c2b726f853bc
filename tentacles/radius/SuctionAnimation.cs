namespace Tentacles;

/// <summary>
/// Moves a bulge along a tentacle in repeated passes with pauses between them. A stop asked for during a pass
/// lets the pass run to its end; during a pause it removes the bulge at once. During a pause the bulge stays
/// where its pass ended.
/// </summary>
public class SuctionAnimation
{
    private readonly TentacleScaleModifier tentacleScaleModifier;
    private readonly SuctionAnimationSettings settings;
    private bool isStopped;
    private bool isAnimationActive;
    private float currentSuctionTime;
    private bool isSuction;
    private readonly TentacleScaleSettings currentSettings = new();

    public SuctionAnimation(TentacleScaleModifier tentacleScaleModifier, SuctionAnimationSettings settings)
    {
        this.tentacleScaleModifier = tentacleScaleModifier;
        this.settings = settings;
    }

    public bool IsAnimationActive => isAnimationActive;

    public bool IsSuction => isSuction;

    public bool IsStopRequested => isStopped;

    public void Start()
    {
        isStopped = false;
        if (isAnimationActive) return;
        isAnimationActive = true;
        isSuction = true;
        currentSuctionTime = 0f;
    }

    public void Stop()
    {
        if (isAnimationActive && !isSuction)
        {
            PrepareToStop();
            return;
        }
        isStopped = true;
    }

    public void PrepareForStart()
    {
        isAnimationActive = true;
        isSuction = true;
        currentSuctionTime = 0f;
    }

    public void PrepareToStop()
    {
        isAnimationActive = false;
        tentacleScaleModifier.RemoveAdditionalModifier();
    }

    public void Update(float deltaTime)
    {
        if (!isAnimationActive) return;
        currentSuctionTime += deltaTime;
        if (isSuction)
        {
            // A pass without length is over at once, with the bulge at the end of its travel.
            float fraction = settings.duration > 0f ? Math.Clamp(currentSuctionTime / settings.duration, 0f, 1f) : 1f;
            var fromTo = settings.fromTo;
            float value = fromTo.minValue + fraction * (fromTo.maxValue - fromTo.minValue);
            currentSettings.modifierTime = 1f - value;
            currentSettings.rangeTime = settings.range;
            currentSettings.modifierRadius = settings.additionalScale;
            tentacleScaleModifier.SetAdditionalModifier(currentSettings);
            if (currentSuctionTime >= settings.duration)
            {
                isSuction = false;
                currentSuctionTime = 0f;
                if (isStopped) PrepareToStop();
            }
        }
        else if (currentSuctionTime >= settings.delayBetweenSuction)
        {
            isSuction = true;
            currentSuctionTime = 0f;
        }
    }
}
