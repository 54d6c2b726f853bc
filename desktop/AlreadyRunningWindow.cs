using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Velmora.Desktop;

/// <summary>
/// What a second game on a held data folder shows before it exits: a small window with the message, closed by the
/// player or after a few seconds. It draws with the window library alone, so nothing of the game (and nothing in
/// the data folder) is touched.
/// </summary>
internal static class AlreadyRunningWindow
{
    public const float SHOWN_SECONDS = 6f;
    private const int WIDTH = 640;

    public static void Show(string message)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(WIDTH, 150, "Velmora");
        if (!RL.IsWindowReady())
        {
            return;
        }

        RL.SetTargetFPS(30);
        long maxFrames = QuitAfterFrames.FromEnvironment() ?? long.MaxValue;
        string fontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Comfortaa-Bold.ttf");
        var font = File.Exists(fontPath) ? RL.LoadFontEx(fontPath, 48, null, 0) : RL.GetFontDefault();
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        const string hint = "This window closes by itself.";
        for (long frame = 0; frame < maxFrames && !RL.WindowShouldClose() && RL.GetTime() < SHOWN_SECONDS; frame++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Color(32, 36, 52, 255));
            DrawCentred(font, message, 46, 24f, Color.White);
            DrawCentred(font, hint, 96, 17f, new Color(170, 175, 190, 255));
            RL.EndDrawing();
        }

        RL.UnloadFont(font);
        RL.CloseWindow();
    }

    private static void DrawCentred(Font font, string text, int y, float size, Color color)
    {
        var measured = RL.MeasureTextEx(font, text, size, 1f);
        RL.DrawTextEx(font, text, new System.Numerics.Vector2((WIDTH - measured.X) / 2f, y), size, 1f, color);
    }
}
