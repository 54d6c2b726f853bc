using System.Numerics;
using DovraCommon.Touch;
using DovraCommon.UI.Windows;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Tests.Screens;

/// <summary>What a screen's screenshot stands on: the camera, optionally a level's backdrop, the event system and the touch gate.</summary>
public static class ScreenStage
{
    public static readonly Color LevelSky = new(0.44f, 0.75f, 0.45f);
    public static readonly Color MenuSky = new(0.55f, 0.78f, 0.95f);

    /// <summary>Builds the stage and a window manager over the given templates.</summary>
    public static WindowManager Build(bool withBoard, Action<WindowManagerConfig> addWindows)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.BackgroundColor = withBoard ? LevelSky : MenuSky;
        if (withBoard)
        {
            // A stand-in board under the level's screens, so they are seen over play as the player sees them.
            var back = new GameObject("Board", typeof(RectTransform)).AddComponent<Canvas>();
            back.SortingOrder = -10;
            var scaler = back.GameObject.AddComponent<CanvasScaler>();
            scaler.ReferenceResolution = new Vector2(1080f, 1920f);
            scaler.MatchWidthOrHeight = 0.5f;
            var picture = new GameObject("Picture", typeof(RectTransform)).AddComponent<Image>();
            var rect = picture.RectTransform;
            rect.SetParent(back.Transform, false);
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            picture.Sprite = Sprite.Load("settings/forest_background");
        }

        return InputAndWindows(addWindows);
    }

    /// <summary>The event system, the touch gate and a window manager over the given templates, as every window stage has them.</summary>
    public static WindowManager InputAndWindows(Action<WindowManagerConfig> addWindows)
    {
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<PointerInputModule>();
        TouchManager.ResetInstance();
        new GameObject("Touch").AddComponent<TouchManager>();
        var config = new GameObject("Windows").AddComponent<WindowManagerConfig>();
        addWindows(config);
        return new WindowManager(config);
    }
}
