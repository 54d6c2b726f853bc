/*
 * Tests how a unit assembles and looks up its components, and how component data is reached
 * through access points that can be linked to an outside object. The unit stores components by
 * concrete class, adds a transform of its own and sets itself as the owner of those it keeps. An
 * access point holds its own values until SetLink succeeds; from then on reads and writes go
 * through the link. The nested classes stand in for component creators, unit configs and linked
 * objects.
 */
using System.Numerics;
using Core.DataAccess;
using Core.Unit;
using Core.Unit.Component;
using Core.Unit.Component.Experience;
using Core.Unit.Component.Items;
using Core.Unit.Component.RigidBody;
using Core.Unit.Component.Speed;
using Core.Unit.Component.Transform;
using Core.Unit.Component.Weight;

namespace Model.Tests.Units;

public class UnitTests
{
    private sealed class Creator(Func<IUnitComponent> create) : IUnitComponentCreator
    {
        /// <summary>
        /// Lets a test see that a creator ran even when its component was dropped.
        /// </summary>
        public int Calls { get; private set; }

        public IUnitComponent CreateComponent()
        {
            Calls++;
            return create();
        }
    }

    private sealed class Config(params IUnitComponentCreator[] creators) : IUnitConfig
    {
        public IReadOnlyList<IUnitComponentCreator> ComponentConfigs => creators;
    }

    /// <summary>
    /// Adds nothing to its base; it exists to have a different concrete class, which lookups by
    /// SpeedComponent must not find.
    /// </summary>
    private sealed class FastSpeedComponent(SpeedConfig config) : SpeedComponent(config)
    {
    }

    private sealed class TransformLink(bool overrideOnLink) : TransformComponentDataLink
    {
        /// <summary>
        /// True makes the access point take over the link's values on linking; false makes it push
        /// its own values into the link.
        /// </summary>
        public override bool IsOverridePositionOnLink => overrideOnLink;

        public override Vector3 Position { get; set; } = new(7, 8, 9);

        public override Quaternion Rotation { get; set; } = Quaternion.Identity;

        public override Vector3 LocalScale { get; set; } = new(2, 2, 2);
    }

    private sealed class BodyLink : RigidBodyComponentDataLink
    {
        public List<Vector3> Moves { get; } = new();

        public override Vector3 Position { get; set; }

        public override Quaternion Rotation { get; set; }

        public override Vector3 Velocity { get; set; } = Vector3.UnitX;

        public override Vector3 AngularVelocity { get; set; }

        /// <summary>
        /// Records the call without changing Position, so a test can tell which of the two the
        /// access point did.
        /// </summary>
        public override void MovePosition(Vector3 position) => Moves.Add(position);
    }

    [Fact]
    public void A_unit_keeps_one_component_per_concrete_class_with_the_transform_first()
    {
        var first = new SpeedComponent(new SpeedConfig { speed = 5 });
        var second = new SpeedComponent(new SpeedConfig { speed = 9 });
        var secondCreator = new Creator(() => second);
        // Two creators yield the same class. The first one wins, and the second is still run once,
        // since the class is known only after creation.
        var config = new Config(new Creator(() => first), secondCreator, new Creator(() => new WeightComponent(new WeightConfig { weight = 3 })));

        var unit = new Unit(config, UnitType.player);

        Assert.Equal(new[] { typeof(TransformComponent), typeof(SpeedComponent), typeof(WeightComponent) }, unit.Components.Select(c => c.GetType()));
        Assert.Same(unit.Transform, unit.Components[0]);
        Assert.Same(first, unit.GetUnitComponent<SpeedComponent>());
        Assert.Equal(1, secondCreator.Calls);
        Assert.Null(second.Unit); // dropped, never initialised
        Assert.Same(unit, first.Unit);
        // The list is the same instance on repeated reads, not a fresh copy each time.
        Assert.Same(unit.Components, unit.Components);
    }

    [Fact]
    public void Lookups_match_the_concrete_class_only()
    {
        var fast = new FastSpeedComponent(new SpeedConfig());
        var unit = new Unit(new List<IUnitComponent> { fast }, UnitType.none);

        Assert.Null(unit.GetUnitComponent<SpeedComponent>());
        // Even an interface that the stored component implements finds nothing, because the lookup
        // key is the exact class.
        Assert.False(unit.TryGetUnitComponent<IUnitComponent>(out _));
        Assert.True(unit.TryGetUnitComponent<FastSpeedComponent>(out var found));
        Assert.Same(fast, found);
        Assert.True(unit.TryGetUnitComponent(typeof(FastSpeedComponent), out var byType));
        Assert.Same(fast, byType);
        // A second instance of a class already held is refused.
        Assert.False(unit.TryAddUnitComponent(new FastSpeedComponent(new SpeedConfig())));
    }

    [Fact]
    public void Unit_types_and_simple_components_carry_their_configured_values()
    {
        Assert.Equal(("None", "base", "player"), (UnitType.none.key, UnitType.mainBase.key, UnitType.player.key));

        var speed = new SpeedComponent(new SpeedConfig { speed = 5 });
        // The factor starts at 0, so the speed is 0 in spite of the configured 5; afterwards it is
        // 8*0.5 = 4.
        Assert.Equal(0f, speed.CurrentSpeed);
        speed.CurrentSpeedFactor = 0.5f;
        speed.SetSpeed(8);
        Assert.Equal(4f, speed.CurrentSpeed);

        var items = new ItemsComponent(new ItemsConfig { items = [new("coins", 3)] });
        Assert.Equal((1, "coins"), (items.ItemsCount, items.GetItems()[0].key));
        Assert.Equal(2.5f, new ExperienceComponent(new ExperienceConfig { addedExperience = 2.5f }).AddedExperience);
    }

    [Fact]
    public void A_fresh_transform_faces_forward_and_turns_with_its_rotation()
    {
        var unit = new Unit(new List<IUnitComponent>(), UnitType.none);

        Assert.Equal(Vector3.UnitZ, unit.Transform.Forward);
        Assert.Equal(Vector3.One, unit.Transform.LocalScale);

        // A quarter turn about Y carries +Z to +X. The comparison uses five decimals because the
        // float sine and cosine are not exact.
        unit.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var forward = unit.Transform.Forward;
        Assert.Equal(1f, forward.X, 5);
        Assert.Equal(0f, forward.Z, 5);
    }

    [Theory]
    [InlineData(false, 1f, 2f, 3f)]
    [InlineData(true, 7f, 8f, 9f)]
    public void Linking_a_transform_takes_the_values_in_the_direction_the_link_asks(bool overrideOnLink, float x, float y, float z)
    {
        var point = new TransformComponentDataAccessPoint { Position = new Vector3(1, 2, 3) };
        var link = new TransformLink(overrideOnLink);

        // With false, the point's (1, 2, 3) overwrites the link's position; with true, the link's
        // (7, 8, 9) replaces the point's. Either way both sides agree afterwards.
        point.SetLink(link);

        Assert.Equal(new Vector3(x, y, z), point.Position);
        Assert.Equal(new Vector3(x, y, z), link.Position);
        point.Position = Vector3.Zero;
        Assert.Equal(Vector3.Zero, link.Position);
    }

    [Fact]
    public void A_link_of_another_kind_is_ignored_and_a_linked_body_moves_through_its_link()
    {
        var point = new RigidBodyDataAccessPoint();
        // The link has the wrong type for a rigid body, so it is dropped without an exception and
        // the point stays unlinked.
        point.SetLink(new TransformLink(true));
        Assert.False(point.IsLinked);

        var link = new BodyLink();
        point.SetLink(link);
        point.SetLink(null); // ignored: the earlier link stays
        Assert.Same(link, point.ComponentDataLink);
        Assert.Equal(Vector3.UnitX, point.Velocity);

        point.MovePosition(new Vector3(4, 0, 0));
        Assert.Equal(new[] { new Vector3(4, 0, 0) }, link.Moves);
        // BodyLink's MovePosition leaves Position alone, so this value shows that the access point
        // assigns Position in addition to forwarding the move.
        Assert.Equal(new Vector3(4, 0, 0), link.Position);
    }

    [Fact]
    public void A_component_reached_before_its_unit_initialises_it_says_so()
    {
        Assert.Null(new RigidBodyComponent().ComponentDataAccessPoint);
        // Data access before a unit has initialized the component throws
        // InvalidOperationException, whereas the access point itself simply reads as null.
        Assert.Throws<InvalidOperationException>(() => new TransformComponent().Position);
    }
}
