using System.Numerics;

namespace Engine;

/// <summary>
/// One runtime's queue of what the player did (behind <see cref="Hosting.InputFeed"/>). Events are queued from any
/// thread and applied at the start of the next frame, in order, so a press and a release between two frames still
/// show as "down" and "up" in that frame, and the interface replays the pointer's presses, releases and motions
/// one after another.
/// </summary>
public sealed class InputQueue
{
    private enum EventKind { Move, MouseDown, MouseUp, Scroll, KeyDown, KeyUp, Char }

    private readonly record struct InputEvent(EventKind Kind, Vector2 Vector, int Code);

    private readonly object gate = new();
    private List<InputEvent> queued = new(32);
    private List<InputEvent> working = new(32);

    /// <summary>Pointer position in screen pixels, origin bottom-left, y up.</summary>
    public void MoveMouse(Vector2 position) => Enqueue(new(EventKind.Move, position, 0));

    public void MouseButtonDown(int button) => Enqueue(new(EventKind.MouseDown, default, button));

    public void MouseButtonUp(int button) => Enqueue(new(EventKind.MouseUp, default, button));

    public void Scroll(Vector2 delta) => Enqueue(new(EventKind.Scroll, delta, 0));

    public void KeyDown(KeyCode key) => Enqueue(new(EventKind.KeyDown, default, (int)key));

    public void KeyUp(KeyCode key) => Enqueue(new(EventKind.KeyUp, default, (int)key));

    public void Character(char c) => Enqueue(new(EventKind.Char, default, c));

    private void Enqueue(InputEvent e)
    {
        lock (gate) queued.Add(e);
    }

    // Start of a frame: clears the this-frame flags and applies what happened since the previous frame.
    internal void Apply(InputState input)
    {
        input.BeginFrame();
        lock (gate) (queued, working) = (working, queued);
        Vector2 scroll = Vector2.Zero;
        foreach (var e in working)
        {
            switch (e.Kind)
            {
                case EventKind.Move:
                    input.MousePosition = e.Vector;
                    input.AddPointerMove(e.Vector);
                    break;
                case EventKind.MouseDown:
                    if ((uint)e.Code < InputState.MouseButtons && !input.mouseHeld[e.Code])
                    {
                        input.mouseHeld[e.Code] = true;
                        input.mouseDown[e.Code] = true;
                        input.anyKeyDown = true;
                        input.pointerSteps.Add(new PointerStep(PointerStepKind.Down, input.MousePosition, e.Code));
                    }
                    break;
                case EventKind.MouseUp:
                    if ((uint)e.Code < InputState.MouseButtons && input.mouseHeld[e.Code])
                    {
                        input.mouseHeld[e.Code] = false;
                        input.mouseUp[e.Code] = true;
                        input.pointerSteps.Add(new PointerStep(PointerStepKind.Up, input.MousePosition, e.Code));
                    }
                    break;
                case EventKind.Scroll:
                    scroll += e.Vector;
                    break;
                case EventKind.KeyDown:
                    if ((uint)e.Code < input.keyHeld.Length && !input.keyHeld[e.Code])
                    {
                        input.keyHeld[e.Code] = true;
                        input.keyDown[e.Code] = true;
                        input.anyKeyDown = true;
                    }
                    break;
                case EventKind.KeyUp:
                    if ((uint)e.Code < input.keyHeld.Length && input.keyHeld[e.Code])
                    {
                        input.keyHeld[e.Code] = false;
                        input.keyUp[e.Code] = true;
                    }
                    break;
                case EventKind.Char:
                    input.text.Append((char)e.Code);
                    break;
            }
        }
        working.Clear();
        input.MouseScrollDelta = scroll;
        input.EndOfEvents();
    }
}
