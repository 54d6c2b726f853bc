namespace Engine;

/// <summary>
/// A value over time given by keyframes joined by cubic Hermite segments. Outside the keys the
/// curve holds the first or last value (clamped). An empty curve evaluates to 0.
/// </summary>
[Serializable]
public sealed class AnimationCurve
{
    [SerializeField] private Keyframe[] keys;

    // Designer data and copies may hand us keys in any order; we sort once per array we see.
    private Keyframe[]? sortedArray;

    public AnimationCurve()
    {
        keys = [];
    }

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = (Keyframe[])keys.Clone();
        EnsureSorted();
    }

    /// <summary>Straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>S-shaped curve with flat ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    /// <summary>A copy of the keys in time order; setting replaces them all.</summary>
    public Keyframe[] Keys
    {
        get
        {
            EnsureSorted();
            return (Keyframe[])keys.Clone();
        }
        set
        {
            keys = (Keyframe[])(value ?? []).Clone();
            sortedArray = null;
            EnsureSorted();
        }
    }

    public int Length => keys.Length;

    public Keyframe this[int index]
    {
        get
        {
            EnsureSorted();
            return keys[index];
        }
    }

    /// <summary>Adds a key with flat tangents; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public int AddKey(Keyframe key)
    {
        EnsureSorted();
        foreach (var existing in keys)
        {
            if (existing.Time == key.Time)
                return -1;
        }
        var grown = new Keyframe[keys.Length + 1];
        int index = 0;
        while (index < keys.Length && keys[index].Time < key.Time)
        {
            grown[index] = keys[index];
            index++;
        }
        grown[index] = key;
        Array.Copy(keys, index, grown, index + 1, keys.Length - index);
        keys = grown;
        sortedArray = grown;
        return index;
    }

    /// <summary>Replaces the key at index; returns the key's new index after re-sorting.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        RemoveKey(index);
        int newIndex = AddKey(key);
        return newIndex;
    }

    public void RemoveKey(int index)
    {
        EnsureSorted();
        if ((uint)index >= (uint)keys.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The curve has {keys.Length} keys.");
        var shrunk = new Keyframe[keys.Length - 1];
        Array.Copy(keys, 0, shrunk, 0, index);
        Array.Copy(keys, index + 1, shrunk, index, keys.Length - index - 1);
        keys = shrunk;
        sortedArray = shrunk;
    }

    /// <summary>The curve's value at time; allocation-free.</summary>
    public float Evaluate(float time)
    {
        EnsureSorted();
        var k = keys;
        int count = k.Length;
        if (count == 0)
            return 0f;
        if (count == 1 || time <= k[0].Time)
            return k[0].Value;
        if (time >= k[count - 1].Time)
            return k[count - 1].Value;

        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }

        var a = k[lo];
        var b = k[hi];
        float dt = b.Time - a.Time;
        if (dt <= 0f)
            return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;

        float s = (time - a.Time) / dt;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    private void EnsureSorted()
    {
        keys ??= [];
        if (ReferenceEquals(sortedArray, keys))
            return;
        bool sorted = true;
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
            {
                sorted = false;
                break;
            }
        }
        if (!sorted)
            Array.Sort(keys, static (x, y) => x.Time.CompareTo(y.Time));
        sortedArray = keys;
    }
}
