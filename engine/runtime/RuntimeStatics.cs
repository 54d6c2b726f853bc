namespace Engine;

/// <summary>The values of every <see cref="RuntimeStatic{T}"/> one runtime has used, by slot.</summary>
public sealed class RuntimeStatics
{
    // Slot numbers are handed out once per declared static, for the whole process.
    private static int slotsHandedOut;
    private readonly object gate = new();
    private object?[] slots = new object?[64];
    private int started;

    /// <summary>How many statics this runtime has started so far.</summary>
    public int StartedCount => Volatile.Read(ref started);

    internal static int NewSlot() => Interlocked.Increment(ref slotsHandedOut) - 1;

    internal object? Get(int slot)
    {
        var current = Volatile.Read(ref slots);
        return slot < current.Length ? Volatile.Read(ref current[slot]) : null;
    }

    // The first value stored wins (a worker thread may race the main thread into a static).
    internal object GetOrAdd(int slot, object value)
    {
        lock (gate)
        {
            if (slot >= slots.Length)
            {
                var grown = new object?[Math.Max(slots.Length * 2, slot + 1)];
                Array.Copy(slots, grown, slots.Length);
                Volatile.Write(ref slots, grown);
            }
            if (slots[slot] is { } existing) return existing;
            Volatile.Write(ref slots[slot], value);
            started++;
            return value;
        }
    }
}
