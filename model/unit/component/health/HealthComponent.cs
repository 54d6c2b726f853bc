namespace Core.Unit.Component.Health;

/// <summary>Health with damage, healing and death. A dead unit that takes any damage dies again.</summary>
public class HealthComponent : UnitComponent<HealthConfig>
{
    public HealthComponent(HealthConfig config)
        : base(config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Health = config.maxHealth;
        MaxHealth = config.maxHealth;
    }

    public event Action<HealthComponent>? OnHealthChanged;

    /// <summary>(the component, the unit that dealt the damage); raised before <see cref="OnHealthChanged"/>.</summary>
    public event Action<HealthComponent, IUnit?>? OnDeath;

    public event Action<HealthComponent>? OnMaxHealthChanged;

    public float Health { get; set; }

    public float MaxHealth { get; set; }

    public bool IsDead => Health <= 0f;

    /// <summary>The health share; 0 while the maximum is 0, where no share exists.</summary>
    public float CurrentHealthFactor => MaxHealth != 0f ? Health / MaxHealth : 0f;

    public void TakeDamage(float damage, IUnit? damager)
    {
        Health -= damage;
        if (Health <= 0f)
        {
            Health = 0f;
            OnDeath?.Invoke(this, damager);
        }

        OnHealthChanged?.Invoke(this);
    }

    public void Heal(float heal)
    {
        Health = MathF.Min(Health + heal, MaxHealth);
        OnHealthChanged?.Invoke(this);
    }

    /// <summary>Keeps the health share; from a maximum of 0 there is no share, so the health stays as it is.</summary>
    public void ChangeMaxHealth(float newMaxHealth)
    {
        if (MaxHealth != 0f)
        {
            Health = Health / MaxHealth * newMaxHealth;
        }

        MaxHealth = newMaxHealth;
        OnHealthChanged?.Invoke(this);
        OnMaxHealthChanged?.Invoke(this);
    }
}
