namespace Engine.Tests;

/// <summary>
/// Runs work on a thread that does not take the caller's flow of control along (its current runtime, its bound
/// preference store, its local log sinks), as a thread of another test or another game would run.
/// </summary>
public static class OtherFlow
{
    public static void Run(Action work)
    {
        var thread = new Thread(() => work());
        ExecutionContext.SuppressFlow();
        try
        {
            thread.Start();
        }
        finally
        {
            ExecutionContext.RestoreFlow();
        }
        thread.Join();
    }
}
