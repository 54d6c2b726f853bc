namespace Engine.Hosting;

/// <summary>
/// Marks a static method without parameters that the host runs once at start-up (services that must exist before
/// the first scene, for example). Lower <see cref="Order"/> runs first; ties go by type and method name.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class RunAtStartupAttribute : Attribute
{
    public RunAtStartupAttribute(StartupStage stage = StartupStage.BeforeFirstScene) => Stage = stage;

    public StartupStage Stage { get; }

    public int Order { get; set; }
}
