namespace Engine.Tweening;

/// <summary>
/// Callbacks of one kind on one tween, run in the order they were added. A throwing callback
/// is logged and the next one still runs; a callback that kills, completes or restarts its own
/// tween ends the round (the tween's generation moved on).
/// </summary>
internal sealed class CallbackList
{
    private Action[] items = new Action[2];
    private int count;

    public void Add(Action callback)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = callback;
    }

    /// <summary>Runs the callbacks; false when the tween changed under them.</summary>
    public bool Invoke(Tween owner, int generation)
    {
        for (int i = 0; i < count; i++)
        {
            TweenLog.Invoke(items[i]);
            if (owner.generation != generation) return false;
        }
        return true;
    }
}
