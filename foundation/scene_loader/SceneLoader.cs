using DovraCommon.Touch;
using Engine;
using Engine.SceneManagement;

namespace DovraCommon.Scenes;

/// <summary>
/// Switches between the main menu and the level by scene type. Touch input is off for the whole switch;
/// listeners hear which scene goes and which one arrived, then the caller's callbacks run in the new scene.
/// </summary>
public sealed class SceneLoader
{
    public event Action<SceneType>? OnNewScene;
    public event Action<SceneType>? OnUnloadScene;

    private readonly TouchManager touchManager;
    private readonly SceneSettings sceneSettings;
    private readonly Waiter waiter;

    public SceneLoader(TouchManager touchManager, SceneSettings sceneSettings)
    {
        this.touchManager = touchManager;
        this.sceneSettings = sceneSettings;
        var waiterObject = new GameObject("Waiter_SceneLoader");
        waiter = waiterObject.AddComponent<Waiter>();
        EngineObject.DontDestroyOnLoad(waiterObject);
    }

    public SceneType CurrentSceneType => SceneManager.GetActiveScene().BuildIndex switch
    {
        1 => SceneType.MainMenu,
        2 => SceneType.Level,
        _ => SceneType.None,
    };

    public void LoadScene(SceneType sceneType, LoadSceneMode loadSceneMode = LoadSceneMode.Single, Action? callback = null, Action? onSceneLoaded = null)
    {
        // Checked before input goes off: a request for a scene without a build index must leave input as it was.
        if (!sceneSettings.TryGetSceneIndex(sceneType, out var buildIndex))
        {
            Log.Error($"Cannot load scene type {sceneType}: it has no build index. Nothing was loaded.");
            return;
        }

        touchManager.DisableInput(this);
        OnUnloadScene?.Invoke(CurrentSceneType);

        void Complete()
        {
            touchManager.ForceEnableInput();
            OnNewScene?.Invoke(sceneType);
            onSceneLoaded?.Invoke();
            callback?.Invoke();
        }

        if (loadSceneMode == LoadSceneMode.Additive)
        {
            SceneManager.LoadSceneAsync(buildIndex, LoadSceneMode.Additive, () =>
            {
                var loaded = SceneManager.GetSceneByBuildIndex(buildIndex);
                if (loaded is not null)
                {
                    SceneManager.SetActiveScene(loaded);
                }

                Complete();
            });
            return;
        }

        SceneManager.LoadScene(buildIndex, LoadSceneMode.Single);
        waiter.CallNextFrame(Complete);
    }
}
