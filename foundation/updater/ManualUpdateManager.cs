using Core.Common.CustomLinkedList;

namespace Core.Updater;

/// <summary>
/// The engine-free scheduler behind every update manager. Objects tick in registration order;
/// registering twice keeps the first place. Locks are a set of ids: while any is held only
/// independent objects get their frame tick, and no late or fixed tick runs.
/// </summary>
/// <remarks>
/// An object may add or remove any object, itself included, from inside its own tick. A removed
/// object is never ticked afterwards in the pass, and objects added during a pass are ticked in
/// that same pass. The walk keeps track of the node it is standing on so that removing that node
/// and then its successor cannot send the walk down a stale link.
/// </remarks>
public sealed class ManualUpdateManager : IUpdateManager
{
    private readonly CustomLinkedList<IUpdate> updates = new();
    private readonly CustomLinkedList<IFixedUpdate> fixedUpdates = new();
    private readonly CustomLinkedList<ILateUpdate> lateUpdates = new();
    private readonly Dictionary<IUpdate, CustomLinkedListNode<IUpdate>> updateCachedNodes = new();
    private readonly Dictionary<IFixedUpdate, CustomLinkedListNode<IFixedUpdate>> fixedUpdateCachedNodes = new();
    private readonly Dictionary<ILateUpdate, CustomLinkedListNode<ILateUpdate>> lateUpdateCachedNodes = new();
    private readonly List<Action<float>> callInNextUpdateActions = new();
    private Action? callInEndOfUpdateAction;
    private int callInNextUpdateFrameCount = -1;
    private readonly HashSet<object> lockIds = new();

    private const int MAX_SPARE_NODES = 64;

    private readonly Stack<CustomLinkedListNode<IUpdate>> updateSpareNodes = new();
    private readonly Stack<CustomLinkedListNode<IFixedUpdate>> fixedUpdateSpareNodes = new();
    private readonly Stack<CustomLinkedListNode<ILateUpdate>> lateUpdateSpareNodes = new();
    private readonly Walk<IUpdate> updateWalk = new();
    private readonly Walk<IFixedUpdate> fixedUpdateWalk = new();
    private readonly Walk<ILateUpdate> lateUpdateWalk = new();

    /// <summary>Raised with the new value of <see cref="CanUpdate"/> on the first lock and the last unlock.</summary>
    public event Action<bool>? OnCanUpdateChange;

    /// <summary>Raised on every lock that adds an id and on every unlock call.</summary>
    public event Action? OnLockersUpdated;

    public bool CanUpdate => lockIds.Count == 0;

    public int LocksCount => lockIds.Count;

    public void AddToUpdate(IUpdate update) => Add(update, updates, updateCachedNodes, updateWalk, updateSpareNodes);

    public void RemoveFromUpdate(IUpdate update) => Remove(update, updates, updateCachedNodes, updateWalk, updateSpareNodes);

    public void AddToLateUpdate(ILateUpdate update) => Add(update, lateUpdates, lateUpdateCachedNodes, lateUpdateWalk, lateUpdateSpareNodes);

    public void RemoveFromLateUpdate(ILateUpdate update) => Remove(update, lateUpdates, lateUpdateCachedNodes, lateUpdateWalk, lateUpdateSpareNodes);

    public void AddToFixedUpdate(IFixedUpdate update) => Add(update, fixedUpdates, fixedUpdateCachedNodes, fixedUpdateWalk, fixedUpdateSpareNodes);

    public void RemoveFromFixedUpdate(IFixedUpdate update) => Remove(update, fixedUpdates, fixedUpdateCachedNodes, fixedUpdateWalk, fixedUpdateSpareNodes);

    public void LockUpdate(object? id)
    {
        id ??= this;
        var wasEmpty = lockIds.Count == 0;
        if (!lockIds.Add(id))
        {
            return;
        }

        OnLockersUpdated?.Invoke();
        if (wasEmpty)
        {
            OnCanUpdateChange?.Invoke(false);
        }
    }

    public void UnlockUpdate(object? id)
    {
        id ??= this;
        var heldBefore = lockIds.Count;
        lockIds.Remove(id);
        OnLockersUpdated?.Invoke();
        if (heldBefore > 0 && lockIds.Count == 0)
        {
            OnCanUpdateChange?.Invoke(true);
        }
    }

    public void CallInEndOfUpdate(Action action)
    {
        callInEndOfUpdateAction += action;
    }

    /// <summary>Queues an action for the frame after <paramref name="currentFrameCount"/>; all pending actions move to that frame.</summary>
    public void CallInNextUpdate(Action<float> action, int currentFrameCount)
    {
        callInNextUpdateActions.Add(action);
        callInNextUpdateFrameCount = currentFrameCount + 1;
    }

    /// <summary>The frame pass: next-frame actions, frame ticks, then end-of-update actions.</summary>
    public void Update(float deltaTime, int frameCount)
    {
        RunNextUpdateActions(deltaTime, frameCount);

        var walk = updateWalk;
        walk.Begin(updates.First);
        try
        {
            while (walk.Cursor != null)
            {
                var update = walk.Cursor.Value;
                if (update != null && (CanUpdate || update.IsIndependenceUpdate))
                {
                    update.CustomUpdate(deltaTime);
                }

                walk.Advance();
            }
        }
        finally
        {
            walk.End();
        }

        RunEndOfUpdateActions();
    }

    /// <summary>The late pass; nothing runs while the manager is locked.</summary>
    public void LateUpdate(float deltaTime)
    {
        if (!CanUpdate)
        {
            return;
        }

        var walk = lateUpdateWalk;
        walk.Begin(lateUpdates.First);
        try
        {
            while (walk.Cursor != null)
            {
                walk.Cursor.Value?.CustomLateUpdate(deltaTime);
                walk.Advance();
            }
        }
        finally
        {
            walk.End();
        }
    }

    /// <summary>The fixed pass; nothing runs while the manager is locked.</summary>
    public void FixedUpdate(float deltaTime)
    {
        if (!CanUpdate)
        {
            return;
        }

        var walk = fixedUpdateWalk;
        walk.Begin(fixedUpdates.First);
        try
        {
            while (walk.Cursor != null)
            {
                walk.Cursor.Value?.CustomFixedUpdate(deltaTime);
                walk.Advance();
            }
        }
        finally
        {
            walk.End();
        }
    }

    private void RunNextUpdateActions(float deltaTime, int frameCount)
    {
        if (callInNextUpdateFrameCount == -1 || callInNextUpdateFrameCount != frameCount)
        {
            return;
        }

        var actions = new List<Action<float>>(callInNextUpdateActions);
        callInNextUpdateActions.Clear();
        // Reset the target before running, so an action that queues another one for the next
        // frame keeps the target it sets.
        callInNextUpdateFrameCount = -1;
        foreach (var action in actions)
        {
            action?.Invoke(deltaTime);
        }

        actions.Clear();
    }

    private void RunEndOfUpdateActions()
    {
        var action = callInEndOfUpdateAction;
        if (action == null)
        {
            return;
        }

        action.Invoke();
        // Remove only what ran: an action added while these ran waits for the next pass.
        callInEndOfUpdateAction = (Action?)Delegate.Remove(callInEndOfUpdateAction, action);
    }

    private static void Add<T>(T update, CustomLinkedList<T> list, Dictionary<T, CustomLinkedListNode<T>> nodes, Walk<T> walk, Stack<CustomLinkedListNode<T>> spare)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(update);
        if (nodes.ContainsKey(update))
        {
            return;
        }

        var node = spare.Count > 0 ? spare.Pop() : new CustomLinkedListNode<T>(update);
        node.Value = update;
        nodes.Add(update, node);
        list.AddLast(node);
        walk.OnAdded(node);
    }

    private static void Remove<T>(T update, CustomLinkedList<T> list, Dictionary<T, CustomLinkedListNode<T>> nodes, Walk<T> walk, Stack<CustomLinkedListNode<T>> spare)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(update);
        if (!nodes.Remove(update, out var node))
        {
            return;
        }

        walk.OnRemoving(node);
        list.Remove(node);
        // Objects that come and go every move (a slide) reuse nodes. A pass standing on this node has already
        // taken its successor and reads nothing more from it, so even that node may be handed out again.
        if (spare.Count < MAX_SPARE_NODES)
        {
            node.Value = null!;
            spare.Push(node);
        }
    }

    /// <summary>
    /// The state of one pass over a list. While the node being ticked is still linked its Next
    /// is the true successor; once it has been unlinked, the successor is tracked here instead,
    /// moved past every node removed afterwards and set to a node appended at the end.
    /// </summary>
    private sealed class Walk<T>
        where T : class
    {
        private bool cursorRemoved;
        private CustomLinkedListNode<T>? successor;

        public CustomLinkedListNode<T>? Cursor { get; private set; }

        public void Begin(CustomLinkedListNode<T>? first)
        {
            Cursor = first;
            cursorRemoved = false;
            successor = null;
        }

        public void Advance()
        {
            Cursor = cursorRemoved ? successor : Cursor!.Next;
            cursorRemoved = false;
            successor = null;
        }

        public void End()
        {
            Cursor = null;
            cursorRemoved = false;
            successor = null;
        }

        public void OnRemoving(CustomLinkedListNode<T> node)
        {
            if (Cursor == null)
            {
                return;
            }

            if (!cursorRemoved && node == Cursor)
            {
                cursorRemoved = true;
                successor = node.Next;
            }
            else if (cursorRemoved && node == successor)
            {
                successor = node.Next;
            }
        }

        public void OnAdded(CustomLinkedListNode<T> node)
        {
            if (Cursor != null && cursorRemoved && successor == null)
            {
                successor = node;
            }
        }
    }
}
