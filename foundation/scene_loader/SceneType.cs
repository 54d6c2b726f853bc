namespace DovraCommon.Scenes;

/// <summary>The game's scenes by role; the loading scene (build index 0) has none.</summary>
public enum SceneType
{
    None = 0,
    MainMenu = 1,
    Level = 2,
}
