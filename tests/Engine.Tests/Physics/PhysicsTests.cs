/*
 * Drives the collision checks through a headless host and reads the outcome from the shared
 * contact journal. Each test places objects, advances fixed steps and compares the recorded lines,
 * usually two per event because both objects carry a recorder. The constructor empties the static
 * journal, which would otherwise still hold lines from the previous test.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PhysicsTests() => ContactRecorder.Journal.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds an object with one shape and a recorder, setting position and trigger flag before any
    /// step can check it. Collider and Collider2D need separate cases, and another component type
    /// would leave isTrigger unused.
    /// </summary>
    private static T Body<T>(string name, Vector3 position, bool isTrigger = false) where T : Component
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var shape = go.AddComponent<T>();
        switch (shape)
        {
            case Collider c: c.IsTrigger = isTrigger; break;
            case Collider2D c: c.IsTrigger = isTrigger; break;
        }

        go.AddComponent<ContactRecorder>();
        return shape;
    }

    /// <summary>
    /// Runs one frame lasting exactly one fixed interval, so that the contact checks get their
    /// turn.
    /// </summary>
    private void FixedStep() => host.Step(1, Time.FixedDeltaTime);

    /// <summary>
    /// Shapes of default size reach half a unit from their centre along x, so two of them touch at
    /// 0.5 + 0.5 = 1.
    /// </summary>
    public static TheoryData<Type, Type, float> TouchingShapes => new()
    {
        { typeof(BoxCollider), typeof(BoxCollider), 1f },
        { typeof(BoxCollider), typeof(SphereCollider), 1f },
        { typeof(SphereCollider), typeof(SphereCollider), 1f },
        { typeof(BoxCollider2D), typeof(BoxCollider2D), 1f },
        { typeof(BoxCollider2D), typeof(CircleCollider2D), 1f },
        { typeof(CircleCollider2D), typeof(CircleCollider2D), 1f },
    };

    [Theory]
    [MemberData(nameof(TouchingShapes))]
    public void Shapes_overlap_up_to_touching_and_not_beyond(Type first, Type second, float touchingDistance)
    {
        var a = new GameObject("a");
        a.AddComponent(first);
        a.AddComponent<ContactRecorder>();
        var b = new GameObject("b");
        b.AddComponent(second);
        b.AddComponent<ContactRecorder>();

        // The gap comes first, while the journal is still empty; moving to the exact touching
        // distance must then add one line per recorder.
        b.Transform.Position = new Vector3(touchingDistance + 0.01f, 0, 0);
        FixedStep();
        Assert.Empty(ContactRecorder.Journal);

        b.Transform.Position = new Vector3(touchingDistance, 0, 0);
        FixedStep();
        Assert.Equal(2, ContactRecorder.Journal.Count);
    }

    [Fact]
    public void A_trigger_reports_enter_once_and_exit_when_the_other_leaves()
    {
        Body<BoxCollider>("gate", Vector3.Zero, isTrigger: true);
        var ball = Body<SphereCollider>("ball", new Vector3(5, 0, 0));
        FixedStep();

        ball.Transform.Position = new Vector3(0.5f, 0, 0);
        FixedStep();
        // A second step while still overlapping must add nothing, since enter is reported only
        // when the overlap begins.
        FixedStep();
        ball.Transform.Position = new Vector3(5, 0, 0);
        FixedStep();

        Assert.Equal(new[]
        {
            "gate: trigger enter ball", "ball: trigger enter gate",
            "gate: trigger exit ball", "ball: trigger exit gate",
        }, ContactRecorder.Journal);
    }

    [Fact]
    public void Solid_shapes_report_contacts_and_a_disabled_collider_ends_its_contact()
    {
        Body<BoxCollider2D>("floor", Vector3.Zero);
        var crate = Body<CircleCollider2D>("crate", new Vector3(0, 0.9f, 0));
        host.Step(1, 0f); // the checks start with the frame after the first collider appeared
        FixedStep();
        crate.Enabled = false;
        FixedStep();

        Assert.Equal(new[]
        {
            "floor: contact2d enter crate", "crate: contact2d enter floor",
            "floor: contact2d exit crate", "crate: contact2d exit floor",
        }, ContactRecorder.Journal);
    }

    [Fact]
    public void Scale_grows_the_shapes_and_the_two_worlds_never_meet()
    {
        var small = Body<SphereCollider>("small", Vector3.Zero);
        Body<SphereCollider>("far", new Vector3(3, 0, 0));
        Body<CircleCollider2D>("flat", Vector3.Zero);
        FixedStep();
        Assert.Empty(ContactRecorder.Journal);

        // The radius grows from 0.5 to 2.5 and just reaches the near side of "far" at 3 - 0.5 =
        // 2.5. "flat" shares the centre of "small" throughout, yet being 2D it is never reported.
        small.Transform.LocalScale = new Vector3(5, 5, 5);
        FixedStep();
        Assert.Equal(new[] { "small: contact enter far", "far: contact enter small" }, ContactRecorder.Journal);
    }

    [Fact]
    public void A_handler_that_destroys_the_other_object_is_safe()
    {
        var hunter = Body<BoxCollider>("hunter", Vector3.Zero, isTrigger: true);
        var prey = Body<BoxCollider>("prey", new Vector3(0.5f, 0, 0));
        hunter.GameObject.AddComponent<DestroyOnTrigger>();
        FixedStep();
        // The extra frame and the fixed step after it let the destruction take effect and give a
        // stray exit the chance to show up. A contact that ends through destruction is expected to
        // report none.
        host.Step();
        FixedStep();

        Assert.False(prey.IsAlive());
        Assert.DoesNotContain(ContactRecorder.Journal, line => line.Contains("exit"));
    }

    /// <summary>
    /// Destroys the other object from inside the enter callback, while the contacts of that step
    /// are still being reported.
    /// </summary>
    private sealed class DestroyOnTrigger : Behaviour, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => EngineObject.Destroy(other.GameObject);

        public void OnTriggerExit(Collider other)
        {
        }
    }
}
