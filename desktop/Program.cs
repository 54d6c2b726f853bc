using Raylib_cs;

Raylib.InitWindow(540, 960, "Velmora");
Raylib.SetTargetFPS(60);
int frames = 0;
while (!Raylib.WindowShouldClose() && frames++ < 30)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(40, 60, 90, 255));
    Raylib.DrawRectangle(100, 100, 200, 120, Color.Orange);
    Raylib.DrawText("Velmora", 120, 140, 40, Color.White);
    Raylib.EndDrawing();
    if (frames == 20) Raylib.TakeScreenshot("/tmp/smoke.png");
}
Raylib.CloseWindow();
