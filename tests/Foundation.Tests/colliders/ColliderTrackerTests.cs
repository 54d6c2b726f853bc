/*
 * Moves colliders about in a headless physics world and records what the trackers report. Handlers
 * append a line naming the tracker's own collider first and the other one second, and the tests
 * compare the whole list, so a missing, repeated or misordered event fails. Time advances in fixed
 * steps, because overlaps are found by the physics step and not when a position is set.
 */
using System.Numerics;
using DovraCommon.Colliders;
using Engine;
using Engine.Hosting;
using Pelvo.Pool;

namespace Foundation.Tests.Colliders;

public sealed class ColliderTrackerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = new();

    public void Dispose() => host.Dispose();

    private void Steps(int count = 1) => host.Step(count, Time.FixedDeltaTime);

    /// <summary>
    /// Position and trigger flag are set before the caller steps the host, so physics does not meet
    /// the shape in its default state.
    /// </summary>
    private static T Shape<T>(string name, Vector3 position, bool isTrigger) where T : Collider2D
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var shape = go.AddComponent<T>();
        shape.IsTrigger = isTrigger;
        return shape;
    }

    /// <summary>
    /// Only the middle row stays silent: the visitor is a trigger and triggers are not allowed. A
    /// solid visitor is heard even with the switch off.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_2d_trigger_tracker_hears_triggers_only_when_allowed(bool canCollideWithTriggers, bool otherIsTrigger, bool expectHeard)
    {
        var zone = Shape<BoxCollider2D>("zone", Vector3.Zero, true);
        var tracker = zone.GameObject.AddComponent<TriggerEventsTracker2D>();
        tracker.CanCollideWithTriggers = canCollideWithTriggers;
        tracker.OnEnter += (own, other) => heard.Add($"enter {own.Name} {other.Name}");
        tracker.OnExit += (own, other) => heard.Add($"exit {own.Name} {other.Name}");
        var visitor = Shape<CircleCollider2D>("visitor", new Vector3(0.3f, 0, 0), otherIsTrigger);

        Steps(2);
        // Ten units away the overlap is over. For the silent row this also checks that the exit is
        // filtered, not just the enter.
        visitor.Transform.Position = new Vector3(10, 0, 0);
        Steps();

        Assert.Equal(expectHeard ? new[] { "enter zone visitor", "exit zone visitor" } : Array.Empty<string>(), heard);
    }

    [Fact]
    public void Trackers_in_3d_forward_triggers_and_contacts_with_their_own_collider()
    {
        var gate = new GameObject("gate").AddComponent<BoxCollider>();
        gate.IsTrigger = true;
        var trigger = gate.GameObject.AddComponent<TriggerEventsTracker>();
        trigger.OnEnter += (own, other) => heard.Add($"trigger {own.Name} {other.Name}");

        var wall = new GameObject("wall").AddComponent<BoxCollider>();
        wall.Transform.Position = new Vector3(0, 5, 0);
        var contact = wall.GameObject.AddComponent<CollisionEventsTracker>();
        contact.OnEnter += (own, c) => heard.Add($"contact {own.Name} {c.GameObject.Name}");
        // The tracker finds the collider on its own object without being given it.
        Assert.Same(wall, contact.Collider);

        var ball = new GameObject("ball").AddComponent<SphereCollider>();
        ball.Transform.Position = new Vector3(0, 0.5f, 0);
        Steps(2);
        // One jump from y 0.5 to 4.5 leaves the gate and reaches the wall at y 5. Only OnEnter is
        // hooked, so leaving the gate adds no line.
        ball.Transform.Position = new Vector3(0, 4.5f, 0);
        Steps();

        Assert.Equal(new[] { "trigger gate ball", "contact wall ball" }, heard);
    }

    [Fact]
    public void Enable_and_disable_switch_the_collider_and_do_nothing_without_one()
    {
        var tracker = new GameObject("bare").AddComponent<TriggerEventsTracker>();
        // With no collider on the object both calls must return quietly.
        tracker.Enable();
        tracker.Disable();
        Assert.Null(tracker.Collider);

        var shape = new GameObject("shaped").AddComponent<SphereCollider>();
        var shaped = shape.GameObject.AddComponent<TriggerEventsTracker>();
        shaped.Disable();
        Assert.False(shape.Enabled);
        shaped.Enable();
        Assert.True(shape.Enabled);
    }

    [Fact]
    public void Pooled_bodies_come_back_at_rest()
    {
        var template = GameObject.CreateTemplate("Rock", typeof(Rigidbody), typeof(Rigidbody2D), typeof(PelvoPooledRigidbody), typeof(PelvoPooledRigidbody2D));
        var rock = PelvoPool.Spawn(template)!;
        // Both values are made non-zero first, so the zeros below can only come from the despawn.
        // The clone can still be read afterwards because the pool keeps it.
        rock.GetComponent<Rigidbody>()!.Velocity = Vector3.One;
        rock.GetComponent<Rigidbody2D>()!.AngularVelocity = 90f;

        PelvoPool.Despawn(rock);

        Assert.Equal(Vector3.Zero, rock.GetComponent<Rigidbody>()!.Velocity);
        Assert.Equal(0f, rock.GetComponent<Rigidbody2D>()!.AngularVelocity);
    }
}
