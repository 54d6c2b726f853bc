using System.Globalization;
using Engine;

namespace DovraCommon.Extensions;

/// <summary>
/// List helpers. The random draws here decide which random levels, clips and cells are picked:
/// <c>RandomValue</c>, <c>RandomValues</c> and <c>MixValues</c> draw from the shared
/// <see cref="GameRandom"/>; <c>Shuffle</c> uses a generator of its own made for the call.
/// </summary>
public static class ListExtensions
{
    public static bool IsNullOrEmpty<T>(this IReadOnlyList<T>? list) => list == null || list.Count == 0;

    public static bool IsNullOrEmpty<T>(this T[]? array) => array == null || array.Length == 0;

    /// <summary>True when the first element that satisfies the predicate exists and is not null.</summary>
    public static bool Contains<T>(this IList<T> list, Predicate<T> predicate)
        where T : class?
    {
        foreach (var item in list)
        {
            if (predicate(item))
            {
                return item != null;
            }
        }

        return false;
    }

    public static void AddRange<T>(this ICollection<T> target, IEnumerable<T> source)
    {
        foreach (var item in source)
        {
            target.Add(item);
        }
    }

    public static T? RandomValue<T>(this IReadOnlyList<T> list)
    {
        if (list.Count == 0)
        {
            return default;
        }

        return list[GameRandom.Range(0, list.Count)];
    }

    public static T? RandomValue<T>(this List<T> list, bool isNeedRemoveValue = false)
    {
        if (list.Count == 0)
        {
            return default;
        }

        var value = list[GameRandom.Range(0, list.Count)];
        if (isNeedRemoveValue)
        {
            list.Remove(value);
        }

        return value;
    }

    public static T? RandomValue<T>(this List<T> list, Predicate<T> predicate, bool isNeedRemoveValue = false)
    {
        if (list.Count == 0)
        {
            return default;
        }

        var candidates = list.FindAll(predicate);
        if (candidates.Count == 0)
        {
            return default;
        }

        var value = candidates[GameRandom.Range(0, candidates.Count)];
        if (isNeedRemoveValue)
        {
            list.Remove(value);
        }

        return value;
    }

    /// <summary>
    /// Up to <paramref name="count"/> elements drawn at random. Without repeats every element comes
    /// from a different position of the list; with repeats the result has exactly count elements.
    /// </summary>
    public static List<T> RandomValues<T>(this List<T> list, int count, bool isRepeatAvailable = false)
    {
        var working = new List<T>(list);
        var result = new List<T>();
        for (var i = 0; i < count; i++)
        {
            if (working.Count == 0)
            {
                break;
            }

            var value = ((IReadOnlyList<T>)working).RandomValue()!;
            result.Add(value);
            if (!isRepeatAvailable)
            {
                working.Remove(value);
            }
        }

        return result;
    }

    /// <summary>A new list with the same elements in random order; the given list is unchanged.</summary>
    public static List<T> MixValues<T>(this List<T> list)
    {
        var working = new List<T>(list);
        var result = new List<T>(list.Count);
        while (working.Count > 0)
        {
            var value = ((IReadOnlyList<T>)working).RandomValue()!;
            result.Add(value);
            working.Remove(value);
        }

        return result;
    }

    public static void Shuffle<T>(this IList<T> list) => Shuffle(list, new Random());

    /// <summary>Shuffles in place; one seed always gives one order.</summary>
    public static void ShuffleWithSeed<T>(this IList<T> list, int seed) => Shuffle(list, new Random(seed));

    /// <summary>Removes the first element equal to the last one (the last one itself when it has no duplicate).</summary>
    public static void RemoveLast<T>(this List<T> list) => list.Remove(list[^1]);

    /// <summary>Removes each excluded element once, in order; returns those actually removed.</summary>
    public static List<T> RemoveSequence<T>(this List<T> list, IReadOnlyList<T> excluded)
    {
        var removed = new List<T>();
        foreach (var item in excluded)
        {
            if (list.Remove(item))
            {
                removed.Add(item);
            }
        }

        return removed;
    }

    /// <summary>Destroys the scene object of every still-alive component, from the last to the first, then clears the list.</summary>
    public static void DestroyAllFromScene<T>(this List<T>? list)
        where T : Component
    {
        if (list == null)
        {
            return;
        }

        for (var i = list.Count - 1; i >= 0; i--)
        {
            var component = list[i];
            if (component.IsAlive() && component.GameObject.IsAlive())
            {
                EngineObject.Destroy(component.GameObject);
            }
        }

        list.Clear();
    }

    /// <summary>Parses every piece between separators (empty pieces included) as an integer; reports whether all parsed.</summary>
    public static List<int> TryGetNumbersByString(this string text, char separator, out bool isAllSuccess)
    {
        var numbers = new List<int>();
        isAllSuccess = true;
        foreach (var piece in text.Split(separator))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                numbers.Add(number);
            }
            else
            {
                isAllSuccess = false;
            }
        }

        return numbers;
    }

    private static void Shuffle<T>(IList<T> list, Random random)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
