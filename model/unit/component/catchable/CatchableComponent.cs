namespace Core.Unit.Component.Catchable;

/// <summary>The side of a unit that a catcher can take: its damage settings, limit and caught event.</summary>
public class CatchableComponent : UnitComponent<CatchableConfig>
{
    private bool isCatching;

    public CatchableComponent(CatchableConfig config)
        : base(config)
    {
        ArgumentNullException.ThrowIfNull(config);
        DamageMultiplier = config.damageMultiplier;
        IsFixedDamage = config.isFixedDamage;
        FixedDamagePerSecond = config.fixedDamagePerSecond;
        IsTentaclesLimited = config.isTentaclesLimited;
        TentaclesLimit = config.tentaclesLimit;
    }

    public event Action<CatchableComponent>? OnCaught;

    /// <summary>Raised on every assignment of <see cref="IsCatching"/>, also an unchanged one.</summary>
    public event Action<CatchableComponent>? OnCatchingChanged;

    public float DamageMultiplier { get; set; }

    public bool IsFixedDamage { get; set; }

    public float FixedDamagePerSecond { get; set; }

    public bool IsTentaclesLimited { get; set; }

    public int TentaclesLimit { get; set; }

    public IUnit? Catcher { get; set; }

    public bool IsCatching
    {
        get => isCatching;
        set
        {
            isCatching = value;
            OnCatchingChanged?.Invoke(this);
        }
    }

    public bool IsCaughtEventBlocking { get; set; }

    public void TryCaught()
    {
        if (!IsCaughtEventBlocking)
        {
            OnCaught?.Invoke(this);
        }
    }
}
