namespace DovraCommon.HelpersInInspectors;

/// <summary>An editor tool that orders children by name; nothing to do in the game.</summary>
public static class SortTransforms
{
    public static void SortByAlphabet()
    {
    }
}
