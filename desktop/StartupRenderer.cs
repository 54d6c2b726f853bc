/*
 * Works out the start screen's layout from the current screen size on every Render call, so
 * nothing is cached between frames, and takes the bar's fill from the StartupView passed in.
 */
using Engine;
using Engine.Hosting;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Velmora.Desktop;

/// <summary>Draws the start screen: a warm card with the game's name over the window's background and a progress bar.</summary>
public sealed class StartupRenderer : IRenderer
{
    private static readonly RColor Card = new(255, 196, 87, 255);
    private static readonly RColor Ink = new(40, 32, 64, 255);
    private static readonly RColor BarBack = new(255, 255, 255, 70);
    private static readonly RColor Bar = new(120, 220, 140, 255);
    private readonly StartupView view;

    public StartupRenderer(StartupView view) => this.view = view;

    public void Render()
    {
        int w = Screen.Width;
        int h = Screen.Height;
        int cardW = w * 3 / 4;
        int cardH = h / 6;
        int cardX = (w - cardW) / 2;
        // Centres the card a third of the way down: a height of 960 gives a 160 pixel card
        // starting at 320 - 80 = 240.
        int cardY = h / 3 - cardH / 2;
        RL.DrawRectangleRounded(new Raylib_cs.Rectangle(cardX, cardY, cardW, cardH), 0.3f, 12, Card);
        const string title = "Velmora";
        int size = Math.Max(20, cardH / 2);
        int textW = RL.MeasureText(title, size);
        RL.DrawText(title, (w - textW) / 2, cardY + (cardH - size) / 2, size, Ink);

        int barW = w * 2 / 3;
        int barX = (w - barW) / 2;
        int barY = h * 2 / 3;
        RL.DrawRectangle(barX, barY, barW, 16, BarBack);
        // Once the view is no longer alive its progress is not read, and the bar is drawn empty.
        float progress = view.IsAlive() ? view.Progress : 0f;
        RL.DrawRectangle(barX, barY, (int)(barW * progress), 16, Bar);
    }
}
