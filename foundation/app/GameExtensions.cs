using Engine;
using Engine.DI;

namespace Game.Extensions;

/// <summary>
/// Static access to the dependency-injection containers for scene components the container
/// does not build. The application installer stores its container first; each level scene's
/// installer then replaces it with its own.
/// </summary>
public static class GameExtensions
{
    /// <summary>The container of the most recent installer, or null before any has run.</summary>
    public static DiContainer? Container { get => container.Value; set => container.Value = value; }

    /// <summary>Never set by the game; kept for components that ask for the application's container.</summary>
    public static DiContainer? ApplicationContainer { get => applicationContainer.Value; set => applicationContainer.Value = value; }

    // The running game's containers: a new engine runtime starts without them.
    private static readonly RuntimeStatic<DiContainer?> container = new();
    private static readonly RuntimeStatic<DiContainer?> applicationContainer = new();

    /// <summary>Fills the object's injection points from <see cref="Container"/>; nothing when none is set.</summary>
    public static void InjectSelf(this object source)
    {
        Container?.Inject(source);
    }

    /// <summary>As <see cref="InjectSelf"/>, with <see cref="ApplicationContainer"/>.</summary>
    public static void InjectSelfApplication(this object source)
    {
        ApplicationContainer?.Inject(source);
    }
}
