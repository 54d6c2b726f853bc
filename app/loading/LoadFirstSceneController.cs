namespace Game.Loading;

/// <summary>Which scene the splash loader brings in after itself.</summary>
public static class LoadFirstSceneController
{
    public const int FIRST_SCENE_INDEX = 1;

    public static int firstSceneIndex => FIRST_SCENE_INDEX;
}
