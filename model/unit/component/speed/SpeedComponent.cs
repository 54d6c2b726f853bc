namespace Core.Unit.Component.Speed;

/// <summary>A base speed and the factor a mover applies to it; the factor starts at 0, so a fresh unit stands.</summary>
public class SpeedComponent : UnitComponent<SpeedConfig>
{
    public SpeedComponent(SpeedConfig config)
        : base(config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Speed = config.speed;
    }

    public float Speed { get; set; }

    public float CurrentSpeedFactor { get; set; }

    public float CurrentSpeed => Speed * CurrentSpeedFactor;

    public void SetSpeed(float speed) => Speed = speed;
}
