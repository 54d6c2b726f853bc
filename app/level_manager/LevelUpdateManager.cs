using Core.Updater;

namespace Game;

/// <summary>
/// The level's own tick scheduler: the same frame-loop feed as the application's
/// <see cref="UpdateManager"/>, but it lives on the level's scene object, so the level ticks
/// only while it exists.
/// </summary>
public class LevelUpdateManager : UpdateManager
{
}
