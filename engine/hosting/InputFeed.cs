using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// How hosts tell the engine what the player did. Events are queued and applied at the start of the next frame,
/// in order, so a press and a release between two frames still show as "down" and "up" in that frame, and the
/// interface replays the pointer's presses, releases and motions one after another.
/// </summary>
public static class InputFeed
{
    private enum EventKind { Move, MouseDown, MouseUp, Scroll, KeyDown, KeyUp, Char }

    private readonly record struct InputEvent(EventKind Kind, Vector2 Vector, int Code);

    private static readonly object gate = new();
    private static List<InputEvent> queued = new(32);
    private static List<InputEvent> working = new(32);

    /// <summary>Pointer position in screen pixels, origin bottom-left, y up.</summary>
    public static void MoveMouse(Vector2 position) => Enqueue(new(EventKind.Move, position, 0));

    public static void MouseButtonDown(int button) => Enqueue(new(EventKind.MouseDown, default, button));

    public static void MouseButtonUp(int button) => Enqueue(new(EventKind.MouseUp, default, button));

    public static void Scroll(Vector2 delta) => Enqueue(new(EventKind.Scroll, delta, 0));

    public static void KeyDown(KeyCode key) => Enqueue(new(EventKind.KeyDown, default, (int)key));

    public static void KeyUp(KeyCode key) => Enqueue(new(EventKind.KeyUp, default, (int)key));

    public static void Character(char c) => Enqueue(new(EventKind.Char, default, c));

    private static void Enqueue(InputEvent e)
    {
        lock (gate) queued.Add(e);
    }

    internal static void Reset()
    {
        lock (gate) queued.Clear();
        working.Clear();
    }

    // Start of a frame: clears the this-frame flags and applies what happened since the previous frame.
    internal static void Apply()
    {
        Input.BeginFrame();
        lock (gate) (queued, working) = (working, queued);
        Vector2 scroll = Vector2.Zero;
        foreach (var e in working)
        {
            switch (e.Kind)
            {
                case EventKind.Move:
                    Input.MousePosition = e.Vector;
                    Input.AddPointerMove(e.Vector);
                    break;
                case EventKind.MouseDown:
                    if ((uint)e.Code < Input.MouseButtons && !Input.mouseHeld[e.Code])
                    {
                        Input.mouseHeld[e.Code] = true;
                        Input.mouseDown[e.Code] = true;
                        Input.anyKeyDown = true;
                        Input.pointerSteps.Add(new PointerStep(PointerStepKind.Down, Input.MousePosition, e.Code));
                    }
                    break;
                case EventKind.MouseUp:
                    if ((uint)e.Code < Input.MouseButtons && Input.mouseHeld[e.Code])
                    {
                        Input.mouseHeld[e.Code] = false;
                        Input.mouseUp[e.Code] = true;
                        Input.pointerSteps.Add(new PointerStep(PointerStepKind.Up, Input.MousePosition, e.Code));
                    }
                    break;
                case EventKind.Scroll:
                    scroll += e.Vector;
                    break;
                case EventKind.KeyDown:
                    if ((uint)e.Code < Input.keyHeld.Length && !Input.keyHeld[e.Code])
                    {
                        Input.keyHeld[e.Code] = true;
                        Input.keyDown[e.Code] = true;
                        Input.anyKeyDown = true;
                    }
                    break;
                case EventKind.KeyUp:
                    if ((uint)e.Code < Input.keyHeld.Length && Input.keyHeld[e.Code])
                    {
                        Input.keyHeld[e.Code] = false;
                        Input.keyUp[e.Code] = true;
                    }
                    break;
                case EventKind.Char:
                    Input.text.Append((char)e.Code);
                    break;
            }
        }
        working.Clear();
        Input.MouseScrollDelta = scroll;
        Input.EndOfEvents();
    }
}
