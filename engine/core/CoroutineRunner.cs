/*
 * Keeps the started coroutines in one list and steps each when its wait is over. Start runs the
 * first step at once; later steps come from RunFrame and RunEndOfFrame, and all of them go through
 * Advance, which records what the routine waits for next. Ending a coroutine only sets IsDone, and
 * Compact removes such entries once no walk over the list is in progress.
 */
using System.Collections;

namespace Engine;

// Runs every live coroutine: once per frame after Update, and again at the end of the frame for those waiting for it.
internal sealed class CoroutineRunner
{
    private readonly List<Coroutine> active = new();
    /// <summary>
    /// Above zero while a walk is in progress. Coroutine steps can call Start and Stop, and
    /// removing entries then would shift the indexes the walk relies on.
    /// </summary>
    private int walking;
    private bool hasFinished;

    public void Clear()
    {
        // Marks them first so that code still holding a Coroutine sees it as ended.
        foreach (var c in active) c.IsDone = true;
        active.Clear();
        hasFinished = false;
    }

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.gameObject is null || !owner.gameObject.activeInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the object '{owner.Name}' is inactive.", owner);
            co.IsDone = true;
            return co;
        }
        active.Add(co);
        // Added before its first step, so a coroutine that this step starts lands behind it in the
        // list. One that ends in this step stays listed until a later Compact.
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        co.IsDone = true;
        hasFinished = true;
        Compact();
    }

    public void StopAllOf(Behaviour owner)
    {
        bool any = false;
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if (c.owner == owner && !c.IsDone)
            {
                c.IsDone = true;
                any = true;
            }
        }
        if (any)
        {
            hasFinished = true;
            Compact();
        }
    }

    public void StopAllOf(GameObject go)
    {
        bool any = false;
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            // Matches by object, so coroutines of all its components stop, but not those of child
            // objects.
            if (c.owner.gameObject == go && !c.IsDone)
            {
                c.IsDone = true;
                any = true;
            }
        }
        if (any)
        {
            hasFinished = true;
            Compact();
        }
    }

    public int Count => active.Count;

    // After Update: resume coroutines whose wait is over (those that waited for the end of frame are left for later).
    public void RunFrame()
    {
        walking++;
        // The count is fixed up front: coroutines started during the walk have already run their
        // first step and are left out of it.
        int n = active.Count;
        int frame = Time.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var c = active[i];
            if (c.IsDone || c.wait == CoroutineWait.EndOfFrame) continue;
            if (c.yieldFrame >= frame) continue; // yielded during this frame: resumes on a later one
            bool ready;
            switch (c.wait)
            {
                case CoroutineWait.NextFrame:
                    ready = true;
                    break;
                case CoroutineWait.ScaledSeconds:
                    // The small tolerance keeps rounding in the time sums from costing an extra
                    // frame: a wait of 0.5 begun at 2.0 is due at 2.5 and also passes at
                    // 2.49999995.
                    ready = Time.ScaledTimeAsDouble >= c.resumeAt - 1e-7;
                    break;
                case CoroutineWait.UnscaledSeconds:
                    ready = Time.UnscaledTimeAsDouble >= c.resumeAt - 1e-7;
                    break;
                case CoroutineWait.OtherCoroutine:
                    // List order matters here. If A starts B and yields it, A is checked before B,
                    // so when B ends in frame 5, A goes on in frame 6.
                    ready = c.awaited!.IsDone;
                    break;
                case CoroutineWait.Custom:
                    try
                    {
                        ready = !c.custom!.KeepWaiting;
                    }
                    catch (Exception ex)
                    {
                        c.owner.ReportException(ex, CallbackKind.Coroutine);
                        Finish(c);
                        continue;
                    }
                    break;
                default:
                    ready = false;
                    break;
            }
            if (ready) Advance(c);
        }
        walking--;
        Compact();
    }

    public void RunEndOfFrame()
    {
        walking++;
        int n = active.Count;
        for (int i = 0; i < n; i++)
        {
            var c = active[i];
            // Each entry is visited once, so a routine that yields WaitForEndOfFrame again here
            // waits for the next frame's pass.
            if (!c.IsDone && c.wait == CoroutineWait.EndOfFrame) Advance(c);
        }
        walking--;
        Compact();
    }

    /// <summary>
    /// Steps the routine until it yields something to wait for or ends. Each continue below runs
    /// another step at once, within the same frame.
    /// </summary>
    private void Advance(Coroutine c)
    {
        while (true)
        {
            if (c.IsDone) return;
            // Checked before each step, so a routine whose owner died or became inactive ends
            // without running further. The owner's Enabled flag plays no part.
            if (!c.owner.IsAlive() || c.owner.gameObject is null || !c.owner.gameObject.activeInHierarchy)
            {
                Finish(c);
                return;
            }
            var top = c.current;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                c.owner.ReportException(ex, CallbackKind.Coroutine);
                Finish(c);
                return;
            }
            if (c.IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                // A nested routine has ended: its parent is taken back off the stack and continues
                // immediately.
                if (c.outer is { Count: > 0 } outer)
                {
                    c.current = outer[^1];
                    outer.RemoveAt(outer.Count - 1);
                    continue;
                }
                Finish(c);
                return;
            }
            c.yieldFrame = Time.FrameCount;
            switch (top.Current)
            {
                case null:
                    c.wait = CoroutineWait.NextFrame;
                    return;
                case WaitForSeconds w:
                    c.wait = CoroutineWait.ScaledSeconds;
                    c.resumeAt = Time.ScaledTimeAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    c.wait = CoroutineWait.UnscaledSeconds;
                    c.resumeAt = Time.UnscaledTimeAsDouble + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    c.wait = CoroutineWait.EndOfFrame;
                    return;
                case Coroutine other:
                    // Nothing to wait for, so the routine moves on without losing a frame.
                    if (other.IsDone) continue;
                    c.wait = CoroutineWait.OtherCoroutine;
                    c.awaited = other;
                    return;
                case CustomYieldInstruction custom:
                    bool keep;
                    try
                    {
                        keep = custom.KeepWaiting;
                    }
                    catch (Exception ex)
                    {
                        c.owner.ReportException(ex, CallbackKind.Coroutine);
                        Finish(c);
                        return;
                    }
                    // Asked once at the yield itself; if already satisfied, the routine continues
                    // now, otherwise RunFrame asks again on later frames.
                    if (!keep) continue;
                    c.wait = CoroutineWait.Custom;
                    c.custom = custom;
                    return;
                case IEnumerator nested:
                    (c.outer ??= new List<IEnumerator>(2)).Add(c.current);
                    // The parent is now on the stack, and the nested routine takes its first step
                    // in this same call.
                    c.current = nested;
                    continue;
                // Any other yielded value, such as a number, waits one frame just like null.
                default:
                    c.wait = CoroutineWait.NextFrame;
                    return;
            }
        }
    }

    private void Finish(Coroutine c)
    {
        c.IsDone = true;
        hasFinished = true;
    }

    private void Compact()
    {
        // The flag spares the list scan on frames where nothing ended.
        if (walking > 0 || !hasFinished) return;
        active.RemoveAll(static c => c.IsDone);
        hasFinished = false;
    }
}
