namespace Engine.SceneManagement;

public enum LoadSceneMode
{
    /// <summary>Every loaded scene (except the one that survives scene loads) is unloaded first.</summary>
    Single = 0,
    Additive = 1,
}
