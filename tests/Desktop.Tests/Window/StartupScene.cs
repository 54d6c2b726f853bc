using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.UI;

namespace Desktop.Tests.Window;

/// <summary>
/// A small scene 0 for the window host test: the game's name on a panel and a filling bar, drawn through the
/// interface like any other screen, without the game's composition behind it.
/// </summary>
public static class StartupScene
{
    public const string Name = "Loading";

    /// <summary>The camera's clear colour, which shows around the screen's elements.</summary>
    public static readonly Color Background = new(0.13f, 0.17f, 0.26f);


    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.BackgroundColor = Background;

        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.MatchWidthOrHeight = 0.5f;

        var panel = AddImage(canvas.Transform, "Panel", "ui/panel_window", new Vector2(0f, 320f), new Vector2(820f, 360f), ImageType.Sliced);
        var title = RectTransform.CreateChild(panel.Transform, "Title", new Vector2(0f, 10f), new Vector2(760f, 240f)).GameObject.AddComponent<Text>();
        title.Content = "Velmora";
        title.FontSize = 140f;
        title.Color = new Color(0.22f, 0.25f, 0.42f);
        title.Alignment = TextAlignment.Center;
        title.RaycastTarget = false;

        AddImage(canvas.Transform, "Bar", "ui/progress_back", new Vector2(0f, -420f), new Vector2(760f, 80f), ImageType.Sliced);
        var fill = AddImage(canvas.Transform, "Fill", "ui/progress_fill", new Vector2(0f, -420f), new Vector2(736f, 56f), ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        canvas.GameObject.AddComponent<StartupView>().Fill = fill;
    }

    private static Image AddImage(Transform parent, string name, string sprite, Vector2 position, Vector2 size, ImageType type)
    {
        var image = RectTransform.CreateChild(parent, name, position, size).GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load(sprite);
        image.Type = type;
        image.RaycastTarget = false;
        return image;
    }
}
