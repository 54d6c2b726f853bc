namespace DovraCommon.Utils;

public static class CustomUtils
{
    /// <summary>A design-time tool; nothing to do in the game.</summary>
    public static void ExtractMaterials(string assetPath, string destinationPath)
    {
    }
}
