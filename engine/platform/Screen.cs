namespace Engine;

/// <summary>The window's drawable size in pixels, its safe area and its density, as the current runtime's host reports them.</summary>
public static class Screen
{
    private sealed class State
    {
        public int Width = 540;
        public int Height = 960;
        public float Dpi = 96f;
        public Rect? SafeArea;
    }

    private static readonly RuntimeStatic<State> state = new(() => new State());

    public static int Width => state.Value.Width;

    public static int Height => state.Value.Height;

    public static float Dpi => state.Value.Dpi;

    /// <summary>The part of the screen free of notches and rounded corners, in pixels (origin bottom-left); the whole screen on the desktop.</summary>
    public static Rect SafeArea
    {
        get
        {
            var s = state.Value;
            return s.SafeArea ?? new Rect(0f, 0f, s.Width, s.Height);
        }
    }

    /// <summary>Overrides the safe area (tests, simulated phones); null follows the screen size.</summary>
    public static void SetSafeArea(Rect? area) => state.Value.SafeArea = area;

    /// <summary>Hosts report the drawable size here.</summary>
    public static void SetSize(int width, int height)
    {
        var s = state.Value;
        s.Width = Math.Max(1, width);
        s.Height = Math.Max(1, height);
    }

    public static void SetDpi(float dpi) => state.Value.Dpi = dpi > 0f ? dpi : 96f;
}
