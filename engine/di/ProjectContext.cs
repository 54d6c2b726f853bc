namespace Engine.DI;

/// <summary>
/// The application context: one container for the running game (the current runtime), created on the first request
/// from the installers registered at start-up, and the parent of every scene context.
/// </summary>
public static class ProjectContext
{
    public const string ContextName = "application context";

    // The running game's application context; the runtime disposes it when the game ends.
    internal sealed class State : IDisposable
    {
        public readonly List<Func<IInstaller>> InstallerSources = [];
        public DiContainer? Container;
        public bool Creating;
        public Action<DiContainer>? Created;

        public void Dispose()
        {
            var current = Container;
            Container = null;
            current?.Dispose();
        }
    }

    private static readonly RuntimeStatic<State> state = new(() => EngineRuntime.Current.Own(new State()));

    private static State S => state.Value;

    private static List<Func<IInstaller>> InstallerSources => S.InstallerSources;

    /// <summary>Raised once the application context is built (eager objects exist, Initialize has run).</summary>
    public static event Action<DiContainer>? Created { add => S.Created += value; remove => S.Created -= value; }

    /// <summary>Whether the application context exists (without creating it).</summary>
    public static bool HasContainer => S.Container is { IsDisposed: false };

    /// <summary>The application context, created now from the registered installers when it does not exist yet.</summary>
    public static DiContainer Container
    {
        get
        {
            var s = S;
            if (s.Container is { IsDisposed: false } existing)
                return existing;
            if (s.Creating)
                throw new DiException($"The {ContextName} was requested while it is being created (from one of its own installers or objects).");
            s.Creating = true;
            DiContainer made;
            try
            {
                var installers = new List<IInstaller>(InstallerSources.Count);
                foreach (var source in InstallerSources)
                    installers.Add(source() ?? throw new DiException($"An installer source of the {ContextName} gave nothing (null)."));
                made = s.Container = DiContainer.Create(ContextName, installers.ToArray());
            }
            finally
            {
                s.Creating = false;
            }
            s.Created?.Invoke(made);
            return made;
        }
    }

    /// <summary>Creates the application context if needed and returns it.</summary>
    public static DiContainer EnsureCreated() => Container;

    /// <summary>Registers an installer for the application context; only before it is created.</summary>
    public static void AddInstaller(IInstaller installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        AddInstaller(() => installer);
    }

    /// <summary>Registers an installer made on demand (for instance an asset loaded only when the context is built).</summary>
    public static void AddInstaller(Func<IInstaller> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (HasContainer)
            throw new DiException($"The {ContextName} already exists; installers must be registered before it is first requested.");
        InstallerSources.Add(source);
    }

    /// <summary>Disposes the application context (and every scene context under it) but keeps the registered installers, so the next request builds it again.</summary>
    public static void DisposeContainer() => S.Dispose();

    /// <summary>Disposes the application context (and every scene context under it) and forgets the installers; for quitting and for tests.</summary>
    public static void Reset()
    {
        var s = S;
        s.InstallerSources.Clear();
        s.Created = null;
        s.Dispose();
    }
}
