namespace Engine.Hosting;

/// <summary>
/// The running game's start-up steps, each registered by name for a stage: the host runs a stage once, before
/// scene 0 loads or once it is in. Lower order runs first, equal orders in the order they were registered. A step
/// that throws is logged by name and the rest still run. Steps are registered explicitly (nothing is searched for),
/// so start-up costs only what it runs.
/// </summary>
public static class EngineStartup
{
    private sealed record Step(StartupStage Stage, int Order, string Name, Action Run);

    private static readonly RuntimeStatic<List<Step>> steps = new(() => new List<Step>());

    /// <summary>Adds a step to <paramref name="stage"/>; it runs at the stage's next <see cref="Run"/>.</summary>
    public static void Register(StartupStage stage, string name, Action step, int order = 0)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(step);
        steps.Value.Add(new Step(stage, order, name, step));
    }

    /// <summary>Runs the steps registered for <paramref name="stage"/> and forgets them; returns how many ran without throwing.</summary>
    public static int Run(StartupStage stage)
    {
        var registered = steps.Value;
        var due = new List<Step>();
        registered.RemoveAll(step =>
        {
            if (step.Stage != stage) return false;
            due.Add(step);
            return true;
        });
        // A stable sort: equal orders keep the order of registration.
        var ordered = due.OrderBy(step => step.Order).ToList();
        int ran = 0;
        foreach (var step in ordered)
        {
            try
            {
                step.Run();
                ran++;
            }
            catch (Exception ex)
            {
                Log.Exception(ex, null, $"Start-up step \"{step.Name}\" threw");
            }
        }
        return ran;
    }
}
