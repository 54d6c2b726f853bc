namespace KorvexSdk.Services;

/// <summary>
/// Runs work on the main thread through the synchronisation context captured at start-up.
/// A call already on the main thread runs inline. A posted action that throws is logged, so
/// one faulty callback cannot break the main thread's queue.
/// </summary>
public sealed class ThreadService
{
    private SynchronizationContext? context;
    private int mainThreadId;

    public ThreadService()
    {
        CaptureMainThread();
    }

    /// <summary>Takes the calling thread and its synchronisation context as the main thread.</summary>
    public void CaptureMainThread()
    {
        context = SynchronizationContext.Current;
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public void RunOnMainThread(Action action)
    {
        var target = context;
        if (IsMainThread || target == null)
        {
            RunLogged(action);
            return;
        }

        target.Post(static state => RunLogged((Action)state!), action);
    }

    public T RunOnMainThread<T>(Func<T> func)
    {
        var target = context;
        if (IsMainThread || target == null)
        {
            return func();
        }

        T result = default!;
        target.Send(_ => result = func(), null);
        return result;
    }

    private static void RunLogged(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            KorvexDebug.LogError("Main-thread action failed: " + exception);
        }
    }
}
