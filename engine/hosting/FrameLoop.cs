namespace Engine.Hosting;

/// <summary>
/// The frame of the current runtime (see <see cref="EngineRuntime.RunFrame"/> for its order). Game and engine parts
/// hook a phase with <see cref="Register"/>.
/// </summary>
public static class FrameLoop
{
    private static EngineRuntime Runtime => EngineRuntime.Current;

    /// <inheritdoc cref="EngineRuntime.Renderer"/>
    public static IRenderer? Renderer { get => Runtime.Renderer; set => Runtime.Renderer = value; }

    /// <summary>The main thread's synchronisation context, pumped at the start of every frame.</summary>
    public static MainThreadSynchronizationContext MainThread => Runtime.MainThread;

    /// <inheritdoc cref="EngineRuntime.InFrame"/>
    public static bool InFrame => Runtime.InFrame;

    /// <inheritdoc cref="EngineRuntime.Register"/>
    public static IDisposable Register(FramePhase phase, Action handler) => Runtime.Register(phase, handler);

    public static void Unregister(FramePhase phase, Action handler) => Runtime.Unregister(phase, handler);

    /// <inheritdoc cref="EngineRuntime.RunFrame"/>
    public static void RunFrame(float deltaSeconds) => Runtime.RunFrame(deltaSeconds);
}
