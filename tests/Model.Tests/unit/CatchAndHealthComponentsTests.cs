/*
 * Tests three unit components: the catcher, which assigns its tentacle slots to units; the
 * catchable side, which limits those slots and announces being caught; and health. Catcher tests
 * wrap a CatchableComponent in a unit, because the catcher looks for that component before
 * connecting. The slot list and the catcher's entries for caught units are separate state, so
 * clearing slots and removing a unit are separate steps. Health tests record events in order, as
 * the order is part of what is checked.
 */
using Core.Unit;
using Core.Unit.Component;
using Core.Unit.Component.Cargo;
using Core.Unit.Component.Catch;
using Core.Unit.Component.Catchable;
using Core.Unit.Component.Health;

namespace Model.Tests.Units;

public class CatchAndHealthComponentsTests
{
    private static Unit Catchable(bool limited = false, int limit = 1) =>
        new(new List<IUnitComponent> { new CatchableComponent(new CatchableConfig { isTentaclesLimited = limited, tentaclesLimit = limit }) }, UnitType.none);

    private static CatchComponent Catcher(int slots, int perUnit) => new(new CatchConfig { tentaclesCount = slots, tentaclesCountOnUnit = perUnit });

    /// <summary>
    /// Draws the slots as text: a name for a connected unit, # for a blocked slot without one, and
    /// a dot for the rest. An unmatched slot falls through to the dot because FirstOrDefault then
    /// returns a tuple with a null name. A blocked slot that is still connected shows its name.
    /// </summary>
    private static string Slots(CatchComponent catcher, params (IUnit Unit, string Name)[] names) =>
        string.Concat(catcher.Tentacles.Select(t => t.isBlocked && t.connectedToUnit is null ? "#" : names.FirstOrDefault(n => ReferenceEquals(n.Unit, t.connectedToUnit)).Name ?? "."));

    [Fact]
    public void A_group_is_spread_round_robin_within_the_per_unit_limit()
    {
        var catcher = Catcher(5, 2);
        var (a, b) = (Catchable(), Catchable());
        var added = new List<IUnit>();
        catcher.OnNewUnitAdded += added.Add;

        // Slots go to a, b, a, b in turn; both units then hold their limit of 2, so the fifth
        // stays free. Each unit is announced once, not once per slot.
        catcher.TryAddGroup(new List<IUnit> { a, b });

        Assert.Equal("ABAB.", Slots(catcher, (a, "A"), (b, "B")));
        Assert.Equal(new IUnit[] { a, b }, added);
        Assert.Equal(1, catcher.FreeTentaclesCount());
    }

    [Fact]
    public void Blocked_slots_are_skipped_and_a_catchable_limit_caps_the_unit()
    {
        var catcher = Catcher(4, 3);
        var (a, single) = (Catchable(), Catchable(limited: true, limit: 1));
        // With slot 0 blocked, the limited unit takes slot 1 and stops at its own limit of 1,
        // although the catcher would allow 3. The maxAddedCount of 1 then holds a to slot 2.
        catcher.SetBlockValueTentacle(0, true);

        Assert.True(catcher.TryAddToTentacles(single, out bool wasAdded));
        Assert.True(catcher.TryAddToTentacles(a, out _, maxAddedCount: 1));
        Assert.True(wasAdded);
        Assert.Equal("#SA.", Slots(catcher, (a, "A"), (single, "S")));

        Assert.True(catcher.TryAddToTentacles(a, out _));
        // a holds 2 of its 3 allowed slots here, so the refusal comes from having no free slot,
        // not from the limit.
        Assert.False(catcher.TryAddToTentacles(a, out wasAdded)); // full now
        Assert.False(wasAdded);

        catcher.SetBlockValueTentacle(catcher.Tentacles[1], true); // blocking keeps the connection
        Assert.Same(single, catcher.Tentacles[1].connectedToUnit);
    }

    [Fact]
    public void Clearing_the_last_slot_of_a_unit_keeps_its_entry_until_it_is_removed()
    {
        var catcher = Catcher(2, 2);
        var a = Catchable();
        catcher.TryAddToTentacles(a, out _, 1);
        var changes = 0;
        catcher.OnCatchableChanged += () => changes++;

        catcher.TryClearTentacleData(0);
        catcher.TryClearTentacleData(1); // a free slot still announces
        // The answer follows the unit's entry rather than the slots: both are free by now, yet it
        // stays true until TryRemoveFromCatchables.
        Assert.True(catcher.IsAnyTentacleOnUnit);

        catcher.TryRemoveFromCatchables(a);
        Assert.False(catcher.IsAnyTentacleOnUnit);
        Assert.Equal(3, changes);
    }

    [Fact]
    public void Lowering_the_limit_marks_slots_on_the_wrong_unit_without_disconnecting_them()
    {
        var catcher = Catcher(3, 3);
        var a = Catchable();
        catcher.TryAddToTentacles(a, out _);
        var seen = new List<(int, int)>();
        catcher.MaxTentaclesCountOnUnit.OnValueChanged += (now, before) => seen.Add((now, before));

        // The unit keeps 3 slots against a limit of 2, so slot 0 counts as wrong; once slot 2 is
        // cleared, 2 against 2 fits again. Disconnecting the surplus is left to the caller.
        catcher.SetMaxTentaclesCountOnUnit(2);

        Assert.Equal(new[] { (2, 3) }, seen);
        Assert.True(catcher.IsTentacleOnWrongUnit(0));
        Assert.Equal(3, catcher.Tentacles.Count(t => t.connectedToUnit == a));

        catcher.TryClearTentacleData(2);
        Assert.False(catcher.IsTentacleOnWrongUnit(0));
        catcher.RemoveTentacle(2);
        Assert.Equal(2, catcher.Tentacles.Count);
    }

    [Fact]
    public void A_unit_without_a_catchable_side_is_never_connected()
    {
        var catcher = Catcher(2, 2);
        var plain = new Unit(new List<IUnitComponent>(), UnitType.none);

        Assert.False(catcher.TryAddToTentacles(plain, out _));
        Assert.Equal(2, catcher.FreeTentaclesCount());
    }

    [Fact]
    public void The_catchable_side_announces_every_catching_assignment_and_caught_unless_blocked()
    {
        var catchable = new CatchableComponent(new CatchableConfig());
        var events = new List<string>();
        catchable.OnCatchingChanged += _ => events.Add("catching");
        catchable.OnCaught += _ => events.Add("caught");

        // Assigning false to a fresh component still raises the event, so listeners can't assume
        // that the value differs.
        catchable.IsCatching = false;
        catchable.TryCaught();
        catchable.IsCaughtEventBlocking = true;
        catchable.TryCaught();

        Assert.Equal(new[] { "catching", "caught" }, events);
        Assert.Equal((1f, 1, 1f), (catchable.DamageMultiplier, catchable.TentaclesLimit, catchable.FixedDamagePerSecond));
    }

    [Fact]
    public void Lethal_damage_announces_death_before_the_health_change_and_heals_stop_at_the_maximum()
    {
        var health = new HealthComponent(new HealthConfig());
        var damager = Catchable();
        var events = new List<string>();
        health.OnDeath += (h, by) => events.Add($"death by {(ReferenceEquals(by, damager) ? "damager" : "?")} at {h.Health}");
        health.OnHealthChanged += h => events.Add($"health {h.Health}");

        // 15 exceeds the default health of 10 and is cut off at 0. Death listeners already read 0,
        // and the health change follows.
        health.TakeDamage(15f, damager);
        health.TakeDamage(0f, damager); // dead already: dies again
        // Healing works on a dead unit as well: health rises from 0 to the maximum of 10, and
        // IsDead turns false.
        health.Heal(100f);

        Assert.Equal(new[] { "death by damager at 0", "health 0", "death by damager at 0", "health 0", "health 10" }, events);
        Assert.False(health.IsDead);
    }

    [Theory]
    [InlineData(10f, 5f, 20f, 10f)]
    [InlineData(0f, 3f, 20f, 3f)] // no share to keep from a maximum of 0
    public void Changing_the_maximum_keeps_the_health_share(float max, float health, float newMax, float expected)
    {
        // Health is set in the initializer, before the handlers attach, so that assignment is not
        // among the recorded events.
        var component = new HealthComponent(new HealthConfig { maxHealth = max }) { Health = health };
        var events = new List<string>();
        component.OnHealthChanged += _ => events.Add("health");
        component.OnMaxHealthChanged += _ => events.Add("max");
        Assert.False(float.IsNaN(component.CurrentHealthFactor));

        // 5 of 10 is half, so a maximum of 20 gives 10. From a maximum of 0 the share can't be
        // computed, and the health of 3 is kept.
        component.ChangeMaxHealth(newMax);

        Assert.Equal((expected, newMax), (component.Health, component.MaxHealth));
        Assert.Equal(new[] { "health", "max" }, events);
    }

    [Fact]
    public void A_cargo_hold_reports_itself_full_whatever_it_holds()
    {
        Assert.True(new CargoComponent(new CargoConfig()).IsFull);
    }
}
