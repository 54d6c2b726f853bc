namespace Engine.DI;

/// <summary>
/// The application context: one container for the whole process, created on the first request
/// from the installers registered at start-up, and the parent of every scene context.
/// </summary>
public static class ProjectContext
{
    public const string ContextName = "application context";

    private static readonly List<Func<IInstaller>> InstallerSources = [];
    private static DiContainer? container;
    private static bool creating;

    /// <summary>Raised once the application context is built (eager objects exist, Initialize has run).</summary>
    public static event Action<DiContainer>? Created;

    /// <summary>Whether the application context exists (without creating it).</summary>
    public static bool HasContainer => container is { IsDisposed: false };

    /// <summary>The application context, created now from the registered installers when it does not exist yet.</summary>
    public static DiContainer Container
    {
        get
        {
            if (container is { IsDisposed: false })
                return container;
            if (creating)
                throw new DiException($"The {ContextName} was requested while it is being created (from one of its own installers or objects).");
            creating = true;
            try
            {
                var installers = new List<IInstaller>(InstallerSources.Count);
                foreach (var source in InstallerSources)
                    installers.Add(source() ?? throw new DiException($"An installer source of the {ContextName} gave nothing (null)."));
                container = DiContainer.Create(ContextName, installers.ToArray());
            }
            finally
            {
                creating = false;
            }
            Created?.Invoke(container);
            return container;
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
    public static void DisposeContainer()
    {
        var current = container;
        container = null;
        current?.Dispose();
    }

    /// <summary>Disposes the application context (and every scene context under it) and forgets the installers; for quitting and for tests.</summary>
    public static void Reset()
    {
        var current = container;
        container = null;
        InstallerSources.Clear();
        Created = null;
        current?.Dispose();
    }
}
