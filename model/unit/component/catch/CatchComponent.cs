using Core.Common;
using Core.Common.ReactiveProperty;
using Core.Unit.Component.Catchable;

namespace Core.Unit.Component.Catch;

/// <summary>
/// A catcher with tentacle slots that it spreads over catchable units, within a per-unit limit, skipping
/// blocked slots. Changing the limits neither adds nor removes slots nor reconnects units: the callers do
/// that with the slot operations and <see cref="IsTentacleOnWrongUnit"/>. A unit without a catchable
/// component cannot be caught: its limit is 0.
/// </summary>
public class CatchComponent : UnitComponent<CatchConfig>
{
    private readonly List<TentacleData> tentacles = new();
    private readonly Dictionary<IUnit, int> tentaclesOnUnit = new();

    public CatchComponent(CatchConfig config)
        : base(config)
    {
        ArgumentNullException.ThrowIfNull(config);
        CatchRadius = new ReactiveProperty<float>(config.catchRadius);
        MaxTentaclesCountOnUnit = new ReactiveProperty<int>(config.tentaclesCountOnUnit);
        MaxTentaclesCount = new ReactiveProperty<int>(config.tentaclesCount);
        DamagePerSecond = config.damagePerSecond;
        AreaLayer = config.areaLayer;
        for (int i = 0; i < config.tentaclesCount; i++)
        {
            tentacles.Add(new TentacleData());
        }
    }

    public event Action? OnCatchableChanged;

    public event Action<IUnit, TentacleData>? OnUnitCaught;

    public event Action<IUnit>? OnNewUnitAdded;

    /// <summary>(slot index, blocked).</summary>
    public event Action<int, bool>? OnTentacleBlockedValue;

    public event Action<TentacleData>? OnTentacleAdded;

    public event Action<TentacleData>? OnTentacleRemoved;

    /// <summary>The slots themselves, in order (not a copy).</summary>
    public List<TentacleData> Tentacles => tentacles;

    public ReactiveProperty<float> CatchRadius { get; }

    public ReactiveProperty<int> MaxTentaclesCount { get; }

    public ReactiveProperty<int> MaxTentaclesCountOnUnit { get; }

    public float DamagePerSecond { get; set; }

    public Layer AreaLayer { get; set; }

    /// <summary>True while any unit has an entry, also one whose count dropped to 0.</summary>
    public bool IsAnyTentacleOnUnit => tentaclesOnUnit.Count > 0;

    public int FreeTentaclesCount()
    {
        int count = 0;
        foreach (var tentacle in tentacles)
        {
            if (tentacle.IsFree)
            {
                count++;
            }
        }

        return count;
    }

    public int GetMaxTentaclesOnUnit(IUnit unit)
    {
        var catchable = unit.GetUnitComponent<CatchableComponent>();
        if (catchable is null)
        {
            return 0;
        }

        return catchable.IsTentaclesLimited ? Math.Min(MaxTentaclesCountOnUnit.Value, catchable.TentaclesLimit) : MaxTentaclesCountOnUnit.Value;
    }

    /// <summary>Spreads slots round-robin: each pass gives every unit at most one more slot.</summary>
    public void TryAddGroup(List<IUnit> units)
    {
        ArgumentNullException.ThrowIfNull(units);
        bool anyAdded = true;
        while (anyAdded && units.Count > 0)
        {
            anyAdded = false;
            foreach (var unit in units)
            {
                TryAddToTentacles(unit, out bool added, 1);
                anyAdded |= added;
            }
        }
    }

    /// <summary>
    /// Connects free slots, lowest index first, up to the unit's limit; a positive
    /// <paramref name="maxAddedCount"/> caps the connections of this call, any other value sets no cap.
    /// </summary>
    public bool TryAddToTentacles(IUnit unit, out bool wasAnyAdded, int maxAddedCount = -1)
    {
        ArgumentNullException.ThrowIfNull(unit);
        wasAnyAdded = false;
        var catchable = unit.GetUnitComponent<CatchableComponent>();
        if (catchable is null)
        {
            return false;
        }

        int limit = GetMaxTentaclesOnUnit(unit);
        bool hadEntry = tentaclesOnUnit.TryGetValue(unit, out int count);
        int added = 0;
        while (count < limit && (maxAddedCount <= 0 || added < maxAddedCount))
        {
            var slot = FirstFreeTentacle();
            if (slot is null)
            {
                break;
            }

            slot.Connect(unit, catchable);
            count++;
            added++;
            wasAnyAdded = true;
        }

        if (!hadEntry)
        {
            if (count <= 0)
            {
                return false;
            }

            tentaclesOnUnit[unit] = count;
            OnNewUnitAdded?.Invoke(unit);
            OnCatchableChanged?.Invoke();
            return true;
        }

        tentaclesOnUnit[unit] = count;
        if (!wasAnyAdded)
        {
            return false;
        }

        OnCatchableChanged?.Invoke();
        return true;
    }

    /// <summary>True for a connected slot whose unit holds more slots than its limit allows now.</summary>
    public bool IsTentacleOnWrongUnit(int index)
    {
        var unit = tentacles[index].connectedToUnit;
        if (unit is null)
        {
            return false;
        }

        tentaclesOnUnit.TryGetValue(unit, out int count);
        return count > GetMaxTentaclesOnUnit(unit);
    }

    public void TryRemoveFromCatchables(IUnit unit)
    {
        foreach (var tentacle in tentacles)
        {
            if (ReferenceEquals(tentacle.connectedToUnit, unit))
            {
                tentacle.Disconnect();
            }
        }

        tentaclesOnUnit.Remove(unit);
        OnCatchableChanged?.Invoke();
    }

    /// <summary>Frees one slot; the unit's entry goes down by one and stays at 0 until the unit is removed.</summary>
    public void TryClearTentacleData(int index)
    {
        var tentacle = tentacles[index];
        var unit = tentacle.connectedToUnit;
        if (unit is not null)
        {
            tentaclesOnUnit.TryGetValue(unit, out int count);
            if (count <= 0)
            {
                tentaclesOnUnit.Remove(unit);
            }
            else
            {
                tentaclesOnUnit[unit] = count - 1;
            }

            tentacle.Disconnect();
        }

        OnCatchableChanged?.Invoke();
    }

    public void AddTentacle()
    {
        var tentacle = new TentacleData();
        tentacles.Add(tentacle);
        OnTentacleAdded?.Invoke(tentacle);
    }

    /// <summary>Takes the slot out; the per-unit counts are not touched, so clear a connected slot first.</summary>
    public void RemoveTentacle(int index)
    {
        var tentacle = tentacles[index];
        tentacles.RemoveAt(index);
        OnTentacleRemoved?.Invoke(tentacle);
    }

    /// <summary>Blocking keeps a connected slot connected; it only keeps new units off it.</summary>
    public void SetBlockValueTentacle(int index, bool value)
    {
        tentacles[index].isBlocked = value;
        OnTentacleBlockedValue?.Invoke(index, value);
    }

    public void SetBlockValueTentacle(TentacleData data, bool value)
    {
        int index = tentacles.IndexOf(data);
        if (index >= 0)
        {
            SetBlockValueTentacle(index, value);
        }
    }

    public void SetMaxTentaclesCount(int value) => MaxTentaclesCount.Value = value;

    public void SetMaxTentaclesCountOnUnit(int value) => MaxTentaclesCountOnUnit.Value = value;

    public void ChangeCatchRadius(float value) => CatchRadius.Value = value;

    public void ChangeCatchDamageSpeed(float damage) => DamagePerSecond = damage;

    public void SendUnitCaught(IUnit unit, TentacleData tentacle) => OnUnitCaught?.Invoke(unit, tentacle);

    private TentacleData? FirstFreeTentacle()
    {
        foreach (var tentacle in tentacles)
        {
            if (tentacle.IsFree)
            {
                return tentacle;
            }
        }

        return null;
    }
}
