/*
 * Lets Array.Find be called on the array itself; no match gives default(T).
 */
namespace DovraCommon.Extensions;

public static class ArrayExtensions
{
    public static T? Find<T>(this T[] array, Predicate<T> predicate) => Array.Find(array, predicate);
}
