/*
 * Behaviours sit in an array, and each stores its own index in a slot field chosen by the list's
 * kind. Add and Remove read that slot to ignore repeats and reach the entry without a search. Walk
 * runs the callback for the kind, and Compact closes gaps and rewrites the slots.
 */
namespace Engine;

// An ordered list of behaviours that is safe to change while it is walked: removal leaves a hole that is
// compacted after the walk, additions are appended and first ticked on the next walk.
internal sealed class TickList
{
    public enum Kind { Update, LateUpdate, FixedUpdate }

    private readonly Kind kind;
    private Behaviour?[] items = new Behaviour?[64];
    /// <summary>
    /// Used length including holes: count 5 with holes 2 means three behaviours.
    /// </summary>
    private int count;
    private int holes;
    /// <summary>
    /// Depth of nested walks; entries must not shift until it returns to zero.
    /// </summary>
    private int walking;

    public TickList(Kind kind) => this.kind = kind;

    public int Count => count - holes;

    private ref int Slot(Behaviour b)
    {
        switch (kind)
        {
            case Kind.Update: return ref b.updateSlot;
            case Kind.LateUpdate: return ref b.lateUpdateSlot;
            default: return ref b.fixedUpdateSlot;
        }
    }

    public void Add(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count] = b;
        slot = count++;
    }

    public void Remove(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot < 0) return;
        items[slot] = null;
        slot = -1;
        holes++;
        if (walking == 0) Compact();
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++)
        {
            if (items[i] is { } b) Slot(b) = -1;
            items[i] = null;
        }
        count = 0;
        holes = 0;
    }

    public void Walk()
    {
        walking++;
        int n = count;
        try
        {
            for (int i = 0; i < n; i++)
            {
                // Read through the field at each step, since an Add in a callback may have
                // replaced the array.
                var b = items[i];
                if (b is null) continue;
                switch (kind)
                {
                    case Kind.Update: b.RunUpdate(); break;
                    case Kind.LateUpdate: b.RunLateUpdate(); break;
                    default: b.RunFixedUpdate(); break;
                }
            }
        }
        finally
        {
            // Must also run when a callback throws, or later removals would never compact.
            walking--;
        }
        if (walking == 0 && holes > 0) Compact();
    }

    /// <summary>
    /// Keeps the order: [A, null, C] becomes [A, C], C's slot drops from 2 to 1 and count from 3 to
    /// 2.
    /// </summary>
    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            items[w] = b;
            Slot(b) = w;
            w++;
        }
        for (int i = w; i < count; i++) items[i] = null;
        count = w;
        holes = 0;
    }
}
