using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// How hosts tell the current runtime what the player did (see <see cref="InputQueue"/>): queued, applied at the
/// start of the next frame.
/// </summary>
public static class InputFeed
{
    private static InputQueue Queue => EngineRuntime.Current.InputQueue;

    /// <summary>Pointer position in screen pixels, origin bottom-left, y up.</summary>
    public static void MoveMouse(Vector2 position) => Queue.MoveMouse(position);

    public static void MouseButtonDown(int button) => Queue.MouseButtonDown(button);

    public static void MouseButtonUp(int button) => Queue.MouseButtonUp(button);

    public static void Scroll(Vector2 delta) => Queue.Scroll(delta);

    public static void KeyDown(KeyCode key) => Queue.KeyDown(key);

    public static void KeyUp(KeyCode key) => Queue.KeyUp(key);

    public static void Character(char c) => Queue.Character(c);
}
