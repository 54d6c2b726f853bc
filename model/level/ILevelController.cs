namespace Core.Level;

/// <summary>A per-level controller that the level initialises, stops, resumes and disposes together with the others.</summary>
public interface ILevelController : IDisposable
{
    void Initialize(Level level);

    void Stop();

    void Resume();
}
