/*
 * Tests registered colliders pairwise at each step and turns the differences from the previous
 * step into events. Step runs the 3D pass, then the 2D pass; each fills a table of current
 * overlaps, compares it with the last one, queues the changes and swaps the two tables. Dispatch
 * then empties the shared queue, telling both sides of a pair. Add also makes sure a stepper
 * exists to call Step. Tables, queue and handler lists are reused between steps, so Step must not
 * be called again from inside a handler.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine;

/// <summary>
/// Finds which enabled colliders overlap at every fixed step and reports the pairs that began or stopped
/// overlapping since the last step: trigger enter and exit when either side is a trigger, contact enter and exit
/// otherwise. 2D and 3D colliders live in separate worlds. Each runtime has its own.
/// </summary>
internal sealed class PhysicsWorld
{
    private enum EventKind { TriggerEnter, TriggerExit, CollisionEnter, CollisionExit }

    /// <summary>
    /// Holds two 3D or two 2D colliders under their common base type, so one queue serves both
    /// passes; Dispatch tells them apart by type.
    /// </summary>
    private readonly record struct Pending(EngineObject A, EngineObject B, EventKind Kind);

    private readonly List<Collider> colliders = new();
    private readonly List<Collider2D> colliders2D = new();
    /// <summary>
    /// Overlaps found by the last step, keyed with the lower id first. The value records whether
    /// the pair counted as a trigger pair when it began.
    /// </summary>
    private Dictionary<(Collider, Collider), bool> pairs = new();
    private Dictionary<(Collider, Collider), bool> nextPairs = new();
    private Dictionary<(Collider2D, Collider2D), bool> pairs2D = new();
    private Dictionary<(Collider2D, Collider2D), bool> nextPairs2D = new();
    private readonly List<Pending> pending = new();
    private readonly List<ITriggerHandler> triggerHandlers = new();
    private readonly List<ICollisionHandler> collisionHandlers = new();
    private readonly List<ITriggerHandler2D> triggerHandlers2D = new();
    private readonly List<ICollisionHandler2D> collisionHandlers2D = new();
    private PhysicsStepper? stepper;


    public void Add(Collider collider)
    {
        colliders.Add(collider);
        EnsureStepper();
    }

    /// <summary>
    /// Queues no exit itself: the next step no longer finds the pair and queues one, which Notify
    /// delivers only if both colliders are still alive.
    /// </summary>
    public void Remove(Collider collider) => colliders.Remove(collider);

    public void Add(Collider2D collider)
    {
        colliders2D.Add(collider);
        EnsureStepper();
    }

    public void Remove(Collider2D collider) => colliders2D.Remove(collider);

    // The step runs from a hidden behaviour's fixed update, so it follows the frame loop's fixed-step accumulator;
    // like any new behaviour it starts ticking with the frame after the first collider appeared.
    private void EnsureStepper()
    {
        // Covers the first collider, when the field is still null, and a stepper that has since
        // been destroyed.
        if (stepper.IsAlive())
        {
            return;
        }

        var go = new GameObject("Physics");
        stepper = go.AddComponent<PhysicsStepper>();
        EngineObject.DontDestroyOnLoad(go);
    }

    public void Step()
    {
        Step3D();
        Step2D();
        Dispatch();
    }

    private void Step3D()
    {
        // After the last swap this table still holds older pairs, which would hide exits if they
        // stayed.
        nextPairs.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                // Shapes on the same object do not report each other.
                if (ReferenceEquals(a.GameObject, b.GameObject) || !a.Overlaps(b))
                {
                    continue;
                }

                // Ordering by id keeps the key stable when list order changes. If collider 3 is
                // disabled and enabled again it moves behind collider 7 in the list, yet the key
                // stays (3, 7) and no false enter or exit appears.
                var key = a.id < b.id ? (a, b) : (b, a);
                // A known pair keeps the kind it started with, so changing IsTrigger during an
                // overlap cannot pair a trigger enter with a collision exit.
                var isTrigger = pairs.TryGetValue(key, out var known) ? known : a.IsTrigger || b.IsTrigger;
                nextPairs[key] = isTrigger;
                if (!pairs.ContainsKey(key))
                {
                    pending.Add(new Pending(key.Item1, key.Item2, isTrigger ? EventKind.TriggerEnter : EventKind.CollisionEnter));
                }
            }
        }

        // Pairs missing from the new table have moved apart or lost a collider through Remove.
        foreach (var (key, isTrigger) in pairs)
        {
            if (!nextPairs.ContainsKey(key))
            {
                pending.Add(new Pending(key.Item1, key.Item2, isTrigger ? EventKind.TriggerExit : EventKind.CollisionExit));
            }
        }

        (pairs, nextPairs) = (nextPairs, pairs);
    }

    /// <summary>
    /// Follows the same steps as Step3D on the 2D tables, so a change to one pass usually belongs
    /// in both. Its events queue behind the 3D ones.
    /// </summary>
    private void Step2D()
    {
        nextPairs2D.Clear();
        for (var i = 0; i < colliders2D.Count; i++)
        {
            var a = colliders2D[i];
            for (var j = i + 1; j < colliders2D.Count; j++)
            {
                var b = colliders2D[j];
                if (ReferenceEquals(a.GameObject, b.GameObject) || !a.Overlaps(b))
                {
                    continue;
                }

                var key = a.id < b.id ? (a, b) : (b, a);
                var isTrigger = pairs2D.TryGetValue(key, out var known) ? known : a.IsTrigger || b.IsTrigger;
                nextPairs2D[key] = isTrigger;
                if (!pairs2D.ContainsKey(key))
                {
                    pending.Add(new Pending(key.Item1, key.Item2, isTrigger ? EventKind.TriggerEnter : EventKind.CollisionEnter));
                }
            }
        }

        // A pair (2, 5) seen last step but not now gets one exit; after the swap it is gone from
        // the table, so the exit is not repeated.
        foreach (var (key, isTrigger) in pairs2D)
        {
            if (!nextPairs2D.ContainsKey(key))
            {
                pending.Add(new Pending(key.Item1, key.Item2, isTrigger ? EventKind.TriggerExit : EventKind.CollisionExit));
            }
        }

        (pairs2D, nextPairs2D) = (nextPairs2D, pairs2D);
    }

    // Handlers may add, remove or destroy colliders: the step's events were all collected before any runs.
    private void Dispatch()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            switch (e.A, e.B)
            {
                case (Collider a, Collider b):
                    Notify(a, b, e.Kind);
                    Notify(b, a, e.Kind);
                    break;
                case (Collider2D a, Collider2D b):
                    Notify2D(a, b, e.Kind);
                    Notify2D(b, a, e.Kind);
                    break;
            }
        }

        // Reached even when handlers throw, because Guard catches their exceptions; otherwise old
        // events would be delivered again.
        pending.Clear();
    }

    private void Notify(Collider self, Collider other, EventKind kind)
    {
        // Checked at delivery, since a handler run earlier in this dispatch may have destroyed
        // either collider.
        if (!self.IsAlive() || !other.IsAlive())
        {
            return;
        }

        var go = self.GameObject;
        if (kind is EventKind.TriggerEnter or EventKind.TriggerExit)
        {
            go.GetComponents(triggerHandlers);
            foreach (var handler in triggerHandlers)
            {
                // Asked just before each call, so a handler disabled by an earlier one in this
                // loop is skipped.
                if (!IsListening(handler))
                {
                    continue;
                }

                Guard(self, () =>
                {
                    if (kind == EventKind.TriggerEnter) handler.OnTriggerEnter(other);
                    else handler.OnTriggerExit(other);
                });
            }

            return;
        }

        go.GetComponents(collisionHandlers);
        // With no handlers, the contact point and the Collision object are not needed.
        if (collisionHandlers.Count == 0)
        {
            return;
        }

        // Shared by this side's handlers. The point is measured from the object's position, not
        // the collider's offset centre, and is worked out afresh for an exit.
        var collision = new Collision(other, other.ClosestPoint(self.Transform.Position));
        foreach (var handler in collisionHandlers)
        {
            if (!IsListening(handler))
            {
                continue;
            }

            Guard(self, () =>
            {
                if (kind == EventKind.CollisionEnter) handler.OnCollisionEnter(collision);
                else handler.OnCollisionExit(collision);
            });
        }
    }

    private void Notify2D(Collider2D self, Collider2D other, EventKind kind)
    {
        if (!self.IsAlive() || !other.IsAlive())
        {
            return;
        }

        var go = self.GameObject;
        if (kind is EventKind.TriggerEnter or EventKind.TriggerExit)
        {
            go.GetComponents(triggerHandlers2D);
            foreach (var handler in triggerHandlers2D)
            {
                if (!IsListening(handler))
                {
                    continue;
                }

                Guard(self, () =>
                {
                    if (kind == EventKind.TriggerEnter) handler.OnTriggerEnter2D(other);
                    else handler.OnTriggerExit2D(other);
                });
            }

            return;
        }

        go.GetComponents(collisionHandlers2D);
        if (collisionHandlers2D.Count == 0)
        {
            return;
        }

        var p = self.Transform.Position;
        // The other collider goes first and this side's own second; the position's Z is dropped.
        var collision = new Collision2D(other, self, other.ClosestPoint(new Vector2(p.X, p.Y)));
        foreach (var handler in collisionHandlers2D)
        {
            if (!IsListening(handler))
            {
                continue;
            }

            Guard(self, () =>
            {
                if (kind == EventKind.CollisionEnter) handler.OnCollisionEnter2D(collision);
                else handler.OnCollisionExit2D(collision);
            });
        }
    }

    /// <summary>
    /// Handlers that are not behaviours have no enabled state and count as listening.
    /// </summary>
    private static bool IsListening(object handler) => handler is not Behaviour b || b.IsActiveAndEnabled;

    private static void Guard(EngineObject context, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, context, $"A contact handler on '{context.Name}' threw");
        }
    }

    /// <summary>
    /// Centres may differ on each axis by at most the summed half extents, and touching counts:
    /// half extents 1 and 2 overlap at distance 3 but not at 3.5.
    /// </summary>
    public static bool BoxBox(Vector3 ca, Vector3 ha, Vector3 cb, Vector3 hb)
    {
        var d = Vector3.Abs(ca - cb);
        var h = ha + hb;
        return d.X <= h.X && d.Y <= h.Y && d.Z <= h.Z;
    }

    /// <summary>
    /// One separated axis is enough to fail: centres (0, 0) and (1, 5) with half extents (1, 1)
    /// pass on X, 1 &lt;= 2, but not on Y, 5 &gt; 2.
    /// </summary>
    public static bool BoxBox(Vector2 ca, Vector2 ha, Vector2 cb, Vector2 hb)
    {
        var d = Vector2.Abs(ca - cb);
        var h = ha + hb;
        return d.X <= h.X && d.Y <= h.Y;
    }
}
