namespace Engine;

/// <summary>The window's drawable size in pixels, its safe area and its density.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static float Dpi { get; private set; } = 96f;

    private static Rect? safeArea;

    /// <summary>The part of the screen free of notches and rounded corners, in pixels (origin bottom-left); the whole screen on the desktop.</summary>
    public static Rect SafeArea => safeArea ?? new Rect(0f, 0f, Width, Height);

    /// <summary>Overrides the safe area (tests, simulated phones); null follows the screen size.</summary>
    public static void SetSafeArea(Rect? area) => safeArea = area;

    /// <summary>Hosts report the drawable size here.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public static void SetDpi(float dpi) => Dpi = dpi > 0f ? dpi : 96f;

    internal static void Reset()
    {
        Width = 540;
        Height = 960;
        Dpi = 96f;
        safeArea = null;
    }
}
