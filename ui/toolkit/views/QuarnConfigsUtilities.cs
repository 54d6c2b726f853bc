namespace DovraCommon.UI.Views;

/// <summary>The designers' settings loader; it loads nothing in the built game.</summary>
public static class QuarnConfigsUtilities
{
    public const string CONFIG_FOLDER_NAME = "Assets";

    public static T? LoadConfig<T>() where T : class => null;
}
