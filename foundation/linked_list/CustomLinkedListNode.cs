namespace Core.Common.CustomLinkedList;

/// <summary>
/// A node of <see cref="CustomLinkedList{T}"/>. Callers keep hold of nodes so they can unlink
/// them in constant time. A node that leaves its list keeps its links, which lets a walk that is
/// standing on it carry on to the node that followed it.
/// </summary>
public sealed class CustomLinkedListNode<T>
{
    public CustomLinkedListNode(T value)
    {
        Value = value;
    }

    public T Value { get; set; }

    public CustomLinkedListNode<T>? Next { get; set; }

    public CustomLinkedListNode<T>? Previous { get; set; }
}
