namespace DovraCommon.Scenes;

/// <summary>Which build index each scene type loads.</summary>
public sealed class SceneSettings
{
    public readonly Dictionary<SceneType, int> sceneBuildIndexes;

    public SceneSettings()
    {
        sceneBuildIndexes = new Dictionary<SceneType, int>
        {
            { SceneType.MainMenu, 1 },
            { SceneType.Level, 2 },
        };
    }

    /// <summary>The mapped build index; throws naming the type when it has none.</summary>
    public int GetSceneIndex(SceneType sceneType)
    {
        if (sceneBuildIndexes.TryGetValue(sceneType, out var index))
        {
            return index;
        }

        throw new KeyNotFoundException($"Scene type {sceneType} has no build index.");
    }

    public bool TryGetSceneIndex(SceneType sceneType, out int index) => sceneBuildIndexes.TryGetValue(sceneType, out index);
}
