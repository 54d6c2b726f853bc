using Engine.DI;
using Engine.SceneManagement;
using Game.Extensions;
using Game.Installers;

namespace Game.Debug;

/// <summary>
/// What the debug tools call restarting the application: every scene goes, the loading scene comes back alone,
/// and once it is in the application context is dropped so that the loading screen builds it again from the
/// stored preferences and the live game config, as a fresh launch would. The preference store is kept.
/// </summary>
public static class GameRestart
{
    public static void Restart()
    {
        Action<Scene, LoadSceneMode>? onLoaded = null;
        onLoaded = (scene, _) =>
        {
            if (scene.BuildIndex != GameComposition.LOADING_SCENE)
            {
                return;
            }

            SceneManager.SceneLoaded -= onLoaded;
            ProjectContext.DisposeContainer();
            GameExtensions.Container = null;
        };
        SceneManager.SceneLoaded += onLoaded;
        SceneManager.LoadScene(GameComposition.LOADING_SCENE, LoadSceneMode.Single);
    }
}
