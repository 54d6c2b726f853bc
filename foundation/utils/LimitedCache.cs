/*
 * Pairs a dictionary that holds the values with a queue that holds the same keys in insertion
 * order, so the key to evict is at the queue's head. Add, Remove, Clear and Resize change both
 * together; if the two drifted apart, an eviction could dequeue a key the dictionary no longer
 * holds. Reading a value does not renew its key.
 */
namespace DovraCommon.Utils;

/// <summary>A key-value cache that holds at most <see cref="Capacity"/> entries and forgets the oldest key first.</summary>
public sealed class LimitedCache<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> dictionary;
    private Queue<TKey> keys;
    private int capacity;

    public LimitedCache()
        : this(100)
    {
    }

    public LimitedCache(int capacity)
    {
        // A capacity of 0 or less becomes 1 here, whereas Resize throws for it.
        this.capacity = Math.Max(1, capacity);
        dictionary = new Dictionary<TKey, TValue>(this.capacity);
        keys = new Queue<TKey>(this.capacity);
    }

    public int Capacity => capacity;

    public TValue this[TKey key] => dictionary[key];

    /// <summary>Adds a new key, evicting the oldest one when full. A key already held is refused before anything is evicted.</summary>
    public void Add(TKey key, TValue value)
    {
        if (dictionary.ContainsKey(key))
        {
            throw new ArgumentException($"The cache already holds the key '{key}'.", nameof(key));
        }

        if (dictionary.Count >= capacity)
        {
            dictionary.Remove(keys.Dequeue());
        }

        dictionary.Add(key, value);
        keys.Enqueue(key);
    }

    public void Remove(TKey key)
    {
        if (!dictionary.Remove(key))
        {
            return;
        }

        // A queue cannot drop a key from its middle, so the other keys are copied in order into a
        // new one; the cost grows with the number of keys held.
        var remaining = new Queue<TKey>(capacity);
        var comparer = EqualityComparer<TKey>.Default;
        foreach (var held in keys)
        {
            if (!comparer.Equals(held, key))
            {
                remaining.Enqueue(held);
            }
        }

        keys = remaining;
    }

    public void Clear()
    {
        dictionary.Clear();
        keys.Clear();
    }

    public void Resize(int newCapacity)
    {
        if (newCapacity < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(newCapacity), "capacity cannot be lower than 1");
        }

        // Shrinking evicts from the oldest end: with keys 1, 2, 3 and a new capacity of 2, key 1
        // goes.
        while (dictionary.Count > newCapacity)
        {
            dictionary.Remove(keys.Dequeue());
        }

        capacity = newCapacity;
    }

    public bool HasKey(TKey key) => dictionary.ContainsKey(key);
}
