namespace Engine;

/// <summary>The window's drawable size in pixels, its safe area and its density.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static float Dpi { get; private set; } = 96f;

    /// <summary>Hosts report the drawable size here.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public static void SetDpi(float dpi) => Dpi = dpi > 0f ? dpi : 96f;
}
