/*
 * Keeps a behaviour from ticking until its Start has run, and delays queued removals until
 * RunDestroys. An enabled behaviour waits in startQueue; RunStarts starts it and puts it on the
 * tick lists its type info asks for, and disabling takes it off them. Destroy requests wait in
 * destroyQueue or, with a delay, in delayedDestroys, and end in DestroyNow, which DestroyImmediate
 * calls directly. Both queues are swapped with a working list before they are walked, so callbacks
 * can queue more work meanwhile.
 */
namespace Engine;

// The live state behind the frame loop: who is ticked, who waits for Start, what is destroyed at the end of the frame.
internal sealed class EngineWorld
{
    public readonly TickList Updates = new(TickList.Kind.Update);
    public readonly TickList LateUpdates = new(TickList.Kind.LateUpdate);
    public readonly TickList FixedUpdates = new(TickList.Kind.FixedUpdate);
    public readonly CoroutineRunner Coroutines = new();

    private List<Behaviour> startQueue = new();
    private List<Behaviour> startWorking = new();
    private List<EngineObject> destroyQueue = new();
    private List<EngineObject> destroyWorking = new();
    private readonly List<(EngineObject obj, float due)> delayedDestroys = new();

    public void OnBehaviourEnabled(Behaviour b)
    {
        if (!b.started)
        {
            // Switching off and on again before Start must not queue the behaviour twice.
            if (!b.startQueued)
            {
                b.startQueued = true;
                startQueue.Add(b);
            }
            return;
        }
        AddTicks(b);
    }

    /// <summary>
    /// Leaves startQueue alone; RunStarts skips a behaviour that is still disabled when its turn
    /// comes.
    /// </summary>
    public void OnBehaviourDisabled(Behaviour b)
    {
        Updates.Remove(b);
        LateUpdates.Remove(b);
        FixedUpdates.Remove(b);
    }

    private void AddTicks(Behaviour b)
    {
        var info = b.Info;
        if (info.HasUpdate) Updates.Add(b);
        if (info.HasLateUpdate) LateUpdates.Add(b);
        if (info.HasFixedUpdate) FixedUpdates.Add(b);
    }

    // Start for every behaviour enabled since the last call, including those enabled by a Start of this call.
    public void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            (startQueue, startWorking) = (startWorking, startQueue);
            for (int i = 0; i < startWorking.Count; i++)
            {
                var b = startWorking[i];
                // Cleared before the checks, so a behaviour skipped here for being disabled can
                // queue again when next enabled.
                b.startQueued = false;
                if (b.destroyed || !b.enableCalled || b.started) continue;
                // Set before RunStart, so being disabled and enabled inside Start does not queue a
                // second Start.
                b.started = true;
                b.RunStart();
                // Start may have disabled or destroyed its own behaviour, which must then not
                // tick.
                if (b.enableCalled && !b.destroyed) AddTicks(b);
            }
            startWorking.Clear();
        }
    }

    public void QueueDestroy(EngineObject obj, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            // Stores an absolute time: a delay of 2 at scaled time 10 is due at 12. destroyPending
            // stays unset, so an undelayed Destroy can still take the object earlier.
            delayedDestroys.Add((obj, Time.ScaledTime + delaySeconds));
            return;
        }
        if (obj.destroyPending) return;
        obj.destroyPending = true;
        destroyQueue.Add(obj);
    }

    // End of frame: due delayed destroys join the queue, then everything queued goes (repeatedly, as OnDestroy may destroy more).
    public void RunDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            float now = Time.ScaledTime;
            // Walks backwards because RemoveAt shifts only the entries already visited.
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (obj, due) = delayedDestroys[i];
                if (obj.destroyed)
                {
                    delayedDestroys.RemoveAt(i);
                }
                else if (due <= now + 1e-6f)
                {
                    delayedDestroys.RemoveAt(i);
                    QueueDestroy(obj, 0f);
                }
            }
        }
        while (destroyQueue.Count > 0)
        {
            (destroyQueue, destroyWorking) = (destroyWorking, destroyQueue);
            // An entry that went with its parent earlier in the walk is skipped by the destroyed
            // check in DestroyNow.
            for (int i = 0; i < destroyWorking.Count; i++) DestroyNow(destroyWorking[i]);
            destroyWorking.Clear();
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.destroyed = true;
                break;
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        // Makes RefreshActive count the object as inactive whatever activeSelf says, so a live
        // subtree is disabled before its first OnDestroy.
        go.destroyPendingImmediate = true;
        go.RefreshActive();
        CallOnDestroy(go);
        var t = go.transform;
        if (t.parent is not null) t.parent.children.Remove(t);
        else go.scene?.roots.Remove(go);
        t.parent = null;
        // Flags are set only after the callbacks, because ThrowIfDestroyed would otherwise reject
        // calls that OnDestroy makes on its own object.
        MarkDestroyed(go);
    }

    private void CallOnDestroy(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b)
            {
                Coroutines.StopAllOf(b);
                b.RunOnDestroy();
            }
        }
        // Walks a snapshot, since OnDestroy may destroy or move children and change the live list.
        var children = go.transform.children.ToArray();
        foreach (var child in children)
        {
            if (!child.gameObject!.destroyed) CallOnDestroy(child.gameObject);
        }
    }

    private void MarkDestroyed(GameObject go)
    {
        go.destroyed = true;
        go.activeInHierarchy = false;
        foreach (var c in go.components)
        {
            c.destroyed = true;
            if (c is Behaviour b) OnBehaviourDisabled(b);
        }
        foreach (var child in go.transform.children) MarkDestroyed(child.gameObject!);
        go.scene = null;
    }

    private void DestroyComponent(Component c)
    {
        // A Transform goes only with its GameObject, whose hierarchy and searches depend on it.
        if (c is Transform) return;
        if (c is Behaviour b)
        {
            // Disabling comes first, then OnDestroy; the component leaves its object's list and is
            // flagged only afterwards, so both callbacks can still use it.
            b.DeactivateFromObject();
            Coroutines.StopAllOf(b);
            b.RunOnDestroy();
            OnBehaviourDisabled(b);
        }
        c.gameObject?.components.Remove(c);
        c.destroyed = true;
    }
}
