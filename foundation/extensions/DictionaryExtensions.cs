namespace DovraCommon.Extensions;

public static class DictionaryExtensions
{
    /// <summary>
    /// Up to <paramref name="count"/> entries drawn with a generator made for the call. With repeats
    /// allowed a key may be drawn again; the later draw then replaces the value it already holds
    /// (the same value), so the result never fails on a repeated key.
    /// </summary>
    public static Dictionary<TKey, TValue> RandomValues<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, int count, bool isRepeatAvailable = false)
        where TKey : notnull
    {
        var random = new Random();
        var working = new Dictionary<TKey, TValue>(dictionary);
        var result = new Dictionary<TKey, TValue>();
        for (; count > 0; count--)
        {
            if (working.Count == 0)
            {
                break;
            }

            var index = random.Next(working.Count);
            var entry = working.ElementAt(index);
            result[entry.Key] = entry.Value;
            if (!isRepeatAvailable)
            {
                working.Remove(entry.Key);
            }
        }

        return result;
    }
}
