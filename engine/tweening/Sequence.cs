namespace Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. <see cref="Append"/> places a tween after
/// everything so far, <see cref="Join"/> starts one together with the last appended or inserted
/// item, <see cref="Insert"/> places one at a given time; intervals and callbacks fill the rest.
///
/// The sequence owns its children: their own delays are part of their place on the timeline
/// (a child with a 0.5 s delay appended at 1 s starts moving at 1.5 s), their own eases and
/// loops apply inside their span, but the sequence's ease, delay, loops, time base and time
/// scale govern the whole; a child's own time base and time scale are not used. Children are
/// controlled only through the sequence, except that a child whose link or target object is
/// destroyed dies alone, as a top-level tween would. Build a sequence completely before its first update;
/// a child's settings must be made before it is added (its span is measured then), and endless
/// loops inside a sequence play once.
///
/// On a yoyo loop the sequence plays backwards: children return to their start values, and
/// callbacks (the children's and the timeline's) run on forward passes only.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = new();
    private float lastPlacedAt = -1f;

    internal Sequence(TweenManager manager) : base(manager, Ease.Linear)
    {
    }

    public override bool IsSequence => true;

    /// <summary>Adds <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween, nameof(Append));

    /// <summary>Adds <paramref name="tween"/> at the start time of the last item appended or
    /// inserted (tween or callback), so both run together; with nothing placed yet it appends.</summary>
    public Sequence Join(Tween tween) => Place(lastPlacedAt >= 0f ? lastPlacedAt : duration, tween, nameof(Join));

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atPosition"/> seconds of the timeline.</summary>
    public Sequence Insert(float atPosition, Tween tween) =>
        Place(atPosition > 0f ? atPosition : 0f, tween, nameof(Insert));

    /// <summary>Extends the timeline by <paramref name="interval"/> seconds of waiting.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (!CanEdit(nameof(AppendInterval))) return this;
        if (interval > 0f) duration += interval;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(duration, callback, nameof(AppendCallback));

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches <paramref name="atPosition"/>.</summary>
    public Sequence InsertCallback(float atPosition, Action callback) =>
        PlaceCallback(atPosition > 0f ? atPosition : 0f, callback, nameof(InsertCallback));

    private Sequence Place(float at, Tween tween, string operation)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit(operation)) return this;
        if (ReferenceEquals(tween, this) || tween.killed || tween.parent != null || tween.everUpdated
            || tween.manager != manager || Contains(tween, this))
        {
            TweenLog.Error(operation + ": a tween can join a sequence only while it is fresh: not yet updated, "
                + "not killed, in no other sequence, from the same manager.");
            return this;
        }
        if (tween.loops < 0)
        {
            TweenLog.Warning(operation + ": endless loops inside a sequence play once.");
            tween.loops = 1;
        }
        tween.parent = this;
        float span = tween.delay + tween.duration * tween.loops;
        var item = new Item(at, span, tween, null);
        InsertSorted(item);
        lastPlacedAt = at;
        if (item.End > duration) duration = item.End;
        return this;
    }

    private Sequence PlaceCallback(float at, Action callback, string operation)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanEdit(operation)) return this;
        InsertSorted(new Item(at, 0f, null, callback));
        lastPlacedAt = at;
        if (at > duration) duration = at;
        return this;
    }

    private bool CanEdit(string operation)
    {
        if (!killed && !everUpdated && !started) return true;
        TweenLog.Error(operation + ": a sequence cannot change once it has started or been killed.");
        return false;
    }

    // Keeps items in start order; items at the same time stay in the order they were added.
    private void InsertSorted(Item item)
    {
        int index = items.Count;
        while (index > 0 && items[index - 1].Start > item.Start) index--;
        items.Insert(index, item);
    }

    private static bool Contains(Tween candidate, Sequence sequence)
    {
        if (candidate is not Sequence nested) return false;
        foreach (var item in nested.items)
        {
            if (ReferenceEquals(item.Tween, sequence)) return true;
            if (item.Tween != null && Contains(item.Tween, sequence)) return true;
        }
        return false;
    }

    private protected override bool ApplyAt(int loopIndex, float loopPosition, bool callbacks, int gen)
    {
        bool forward = !(loopType == LoopType.Yoyo && (loopIndex & 1) == 1);
        float time = duration * EaseValue(LoopFraction(loopIndex, loopPosition));
        for (int i = 0; i < items.Count; i++)
        {
            Item item = items[i];
            if (item.Callback != null)
            {
                if (forward && !item.Fired && time >= item.Start)
                {
                    item.Fired = true;
                    if (callbacks)
                    {
                        TweenLog.Invoke(item.Callback);
                        if (generation != gen) return false;
                    }
                }
                continue;
            }

            Tween child = item.Tween!;
            // A child linked to (or animating) an object that is gone dies on its own, the same
            // way a top-level tween would; the rest of the timeline goes on.
            if (child.killed || !child.CheckObjectsAlive()) continue;
            float local = time >= item.End ? item.Span : time > item.Start ? time - item.Start : 0f;
            if (local > item.Local || (!item.Entered && time >= item.Start))
            {
                item.Entered = true;
                // Reaching the end runs the child out exactly, whatever the rounding of the times.
                float step = local >= item.Span ? float.PositiveInfinity : local - item.Local;
                item.Local = local;
                child.Advance(step, callbacks && forward);
            }
            else if (local < item.Local)
            {
                item.Local = local;
                if (time < item.Start) item.Entered = false;
                child.SeekBack(local);
            }
            if (generation != gen) return false;
        }
        return true;
    }

    private protected override void OnLoopStart(int loopIndex, bool callbacks)
    {
        if (loopType == LoopType.Yoyo)
        {
            // A backward loop leaves every child at its start; the next forward loop plays all
            // of them, callbacks included, again.
            if ((loopIndex & 1) == 0) ResetMarks();
            return;
        }
        RewindChildren();
    }

    private protected override void OnRewind(bool apply) => RewindChildren();

    private protected override void OnKilled()
    {
        foreach (var item in items)
        {
            item.Tween?.KillNow();
        }
    }

    // Last to first, so that where several children animate one value, the earliest child's
    // start value is the one left showing.
    private void RewindChildren()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            Item item = items[i];
            item.Local = 0f;
            item.Entered = false;
            item.Fired = false;
            if (item.Tween is { killed: false } child) child.Rewind(apply: true);
        }
    }

    private void ResetMarks()
    {
        foreach (var item in items)
        {
            item.Entered = false;
            item.Fired = false;
        }
    }

    private sealed class Item
    {
        public readonly float Start;
        public readonly float Span;
        public readonly float End;
        public readonly Tween? Tween;
        public readonly Action? Callback;
        public float Local; // how far the child has been played, from before its own delay
        public bool Entered;
        public bool Fired;

        public Item(float start, float span, Tween? tween, Action? callback)
        {
            Start = start;
            Span = span;
            End = start + span;
            Tween = tween;
            Callback = callback;
        }
    }
}
