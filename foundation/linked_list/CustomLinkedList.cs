using System.Collections;

namespace Core.Common.CustomLinkedList;

/// <summary>
/// A doubly linked list without a last link whose callers hold on to its nodes. Removing a node
/// trusts the caller: it must belong to this list and still be linked.
/// </summary>
public sealed class CustomLinkedList<T> : IEnumerable<CustomLinkedListNode<T>>
{
    public CustomLinkedListNode<T>? First { get; private set; }

    public int Count { get; private set; }

    public void AddFirst(T value) => AddFirst(new CustomLinkedListNode<T>(value));

    public void AddFirst(CustomLinkedListNode<T> node)
    {
        node.Previous = null;
        node.Next = First;
        if (First != null)
        {
            First.Previous = node;
        }

        First = node;
        Count++;
    }

    public void AddLast(T value) => AddLast(new CustomLinkedListNode<T>(value));

    public void AddLast(CustomLinkedListNode<T> node)
    {
        var last = GetLastNode();
        if (last == null)
        {
            AddFirst(node);
            return;
        }

        LinkAfter(last, node);
    }

    public void AddAfter(T value, T valueToFind) => AddAfter(new CustomLinkedListNode<T>(value), valueToFind);

    public void AddAfter(CustomLinkedListNode<T> node, T valueToFind)
    {
        var found = Find(valueToFind);
        if (found == null)
        {
            AddLast(node);
            return;
        }

        LinkAfter(found, node);
    }

    public void AddBefore(T value, T valueToFind) => AddBefore(new CustomLinkedListNode<T>(value), valueToFind);

    public void AddBefore(CustomLinkedListNode<T> node, T valueToFind)
    {
        var found = Find(valueToFind);
        if (found == null)
        {
            AddLast(node);
            return;
        }

        var previous = found.Previous;
        node.Previous = previous;
        node.Next = found;
        found.Previous = node;
        if (previous == null)
        {
            First = node;
        }
        else
        {
            previous.Next = node;
        }

        Count++;
    }

    public CustomLinkedListNode<T>? Find(T valueToFind)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var node = First; node != null; node = node.Next)
        {
            if (comparer.Equals(node.Value, valueToFind))
            {
                return node;
            }
        }

        return null;
    }

    public void Remove(CustomLinkedListNode<T>? node)
    {
        if (node == null)
        {
            return;
        }

        var previous = node.Previous;
        var next = node.Next;
        if (previous == null)
        {
            First = next;
        }
        else
        {
            previous.Next = next;
        }

        if (next != null)
        {
            next.Previous = previous;
        }

        Count--;
    }

    public void Remove(T valueToRemove)
    {
        var node = Find(valueToRemove);
        if (node != null)
        {
            Remove(node);
        }
    }

    public void RemoveFirst()
    {
        if (First == null)
        {
            return;
        }

        First = First.Next;
        if (First != null)
        {
            First.Previous = null;
        }

        Count--;
    }

    public void RemoveLast()
    {
        var last = GetLastNode();
        if (last == null)
        {
            return;
        }

        var previous = last.Previous;
        if (previous == null)
        {
            First = null;
        }
        else
        {
            previous.Next = null;
        }

        last.Previous = null;
        Count--;
    }

    public CustomLinkedListNode<T>? GetLastNode()
    {
        var node = First;
        if (node == null)
        {
            return null;
        }

        while (node.Next != null)
        {
            node = node.Next;
        }

        return node;
    }

    public void Clear()
    {
        First = null;
        Count = 0;
    }

    public IEnumerator<CustomLinkedListNode<T>> GetEnumerator() => new NodeEnumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void LinkAfter(CustomLinkedListNode<T> anchor, CustomLinkedListNode<T> node)
    {
        var next = anchor.Next;
        node.Previous = anchor;
        node.Next = next;
        anchor.Next = node;
        if (next != null)
        {
            next.Previous = node;
        }

        Count++;
    }

    // Lazy: the following node is read only when asked for, so the consumer may unlink the node
    // it is standing on and still move on to the one that followed it.
    private sealed class NodeEnumerator : IEnumerator<CustomLinkedListNode<T>>
    {
        private readonly CustomLinkedList<T> list;
        private CustomLinkedListNode<T>? current;
        private bool started;

        public NodeEnumerator(CustomLinkedList<T> list)
        {
            this.list = list;
        }

        public CustomLinkedListNode<T> Current =>
            current ?? throw new InvalidOperationException("The enumeration has not started or has ended.");

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (!started)
            {
                started = true;
                current = list.First;
            }
            else if (current != null)
            {
                current = current.Next;
            }

            return current != null;
        }

        public void Reset() => throw new NotSupportedException("A linked-list enumeration cannot be restarted.");

        public void Dispose()
        {
        }
    }
}
