/*
 * Presents a list of merge cells as a sequence by passing each IList call straight to the inner
 * list. Order and duplicates are therefore kept as given, and an index out of range throws from
 * that list.
 */
using System.Collections;

namespace Core.Merger;

/// <summary>An ordered chain of merges, searched by value.</summary>
public class MergeSequence : IList<MergePositionInfo>
{
    private readonly List<MergePositionInfo> merges;

    public MergeSequence()
    {
        merges = new List<MergePositionInfo>();
    }

    /// <summary>Wraps the list itself: it is shared, not copied.</summary>
    public MergeSequence(List<MergePositionInfo> merges)
    {
        this.merges = merges ?? throw new ArgumentNullException(nameof(merges));
    }

    public MergePositionInfo this[int index]
    {
        get => merges[index];
        set => merges[index] = value;
    }

    public int Count => merges.Count;

    public bool IsReadOnly => false;

    /// <summary>
    /// Compares through MergePositionInfo's own Equals, so the first entry matching in all four
    /// fields is found, or -1 if there is none.
    /// </summary>
    public int IndexOf(MergePositionInfo item) => merges.IndexOf(item);

    public void Insert(int index, MergePositionInfo item) => merges.Insert(index, item);

    public void RemoveAt(int index) => merges.RemoveAt(index);

    public void Add(MergePositionInfo item) => merges.Add(item);

    public void Clear() => merges.Clear();

    public bool Contains(MergePositionInfo item) => merges.Contains(item);

    public void CopyTo(MergePositionInfo[] array, int arrayIndex) => merges.CopyTo(array, arrayIndex);

    /// <summary>
    /// Removes only the first equal entry; false means none was found.
    /// </summary>
    public bool Remove(MergePositionInfo item) => merges.Remove(item);

    public IEnumerator<MergePositionInfo> GetEnumerator() => merges.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
