/*
 * Builds a fixed scene of sprites and labels under a headless host and turns it into a draw list
 * on demand. The constructor fills the scene once, and Build then reruns over the same objects
 * until Dispose ends the host. The pipeline receives only the screen size, so the scene reaches it
 * through engine state.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace Velmora.Bench;

/// <summary>
/// The benchmark scene: 2,000 sprites and 200 world text labels spread over a 540 x 960 screen
/// under one orthographic camera, with fixed positions so every run draws the same frame.
/// </summary>
internal sealed class DrawSceneFixture : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;
    public const int SpriteCount = 2000;
    public const int LabelCount = 200;
    public static readonly string[] SpriteNames = { "ui/coin", "board/floor", "ui/star_filled", "units/player_body" };

    private readonly HeadlessHost host;

    public DrawSceneFixture()
    {
        host = new HeadlessHost(Width, Height);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = 9.6f; // 100 pixels per unit at 960 pixels high
        // The fixed seed repeats the positions on each run. Sprites draw from it before labels do,
        // so changing SpriteCount also moves the labels.
        var random = new Random(7);
        for (int i = 0; i < SpriteCount; i++)
        {
            var renderer = new GameObject("sprite " + i).AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprite.Load(SpriteNames[i % SpriteNames.Length]);
            // Four names and five orders share no factor, so their pairing repeats only after 20
            // sprites.
            renderer.SortingOrder = i % 5;
            // Fills the camera's view: 540 / 100 = 5.4 units wide and 960 / 100 = 9.6 high,
            // centred on zero.
            renderer.Transform.Position = new Vector3(random.NextSingle() * 5.4f - 2.7f, random.NextSingle() * 9.6f - 4.8f, 0f);
            renderer.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            Sprites.Add(renderer);
        }
        for (int i = 0; i < LabelCount; i++)
        {
            var label = new GameObject("label " + i).AddComponent<TextRenderer>();
            label.Text = (i * 37 % 1000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.FontSize = 0.32f;
            label.Size = new Vector2(1.2f, 0.5f);
            label.SortingOrder = 10;
            label.Transform.Position = new Vector3(random.NextSingle() * 5f - 2.5f, random.NextSingle() * 9f - 4.5f, 0f);
            Labels.Add(label);
        }
    }

    public List<SpriteRenderer> Sprites { get; } = new();
    public List<TextRenderer> Labels { get; } = new();

    public DrawList Build() => RenderPipeline.Build(Width, Height);

    public void Dispose() => host.Dispose();
}
