namespace DovraCommon.HelpersInInspectors;

/// <summary>
/// Editor operations on assets. The game has no editor, so marking an asset changed, saving a
/// template and asking for an asset path do nothing here.
/// </summary>
public static class Prefabs
{
    public static void SetDirty(object? asset)
    {
    }

    public static void SavePrefab(object? template)
    {
    }

    public static string GetPrefabAssetPath(object? sceneObject) => string.Empty;
}
