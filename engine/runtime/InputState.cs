using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// One runtime's mouse and keyboard as of this frame (behind <see cref="Input"/>). Positions are screen pixels with
/// the origin at the bottom-left corner and y pointing up. The mouse stands in for touch. Hosts feed it through
/// <see cref="Hosting.InputFeed"/>.
/// </summary>
public sealed class InputState
{
    internal const int MouseButtons = 3;
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    internal readonly bool[] mouseHeld = new bool[MouseButtons];
    internal readonly bool[] mouseDown = new bool[MouseButtons];
    internal readonly bool[] mouseUp = new bool[MouseButtons];
    internal readonly bool[] keyHeld = new bool[KeyCount + 1];
    internal readonly bool[] keyDown = new bool[KeyCount + 1];
    internal readonly bool[] keyUp = new bool[KeyCount + 1];
    internal readonly StringBuilder text = new();

    // The pointer's presses, releases and motions of this frame in order (motions between two button changes
    // merged into one), so the interface sees a click or a flick that began and ended between two frames.
    internal readonly List<PointerStep> pointerSteps = new();
    private string inputString = "";
    internal bool anyKeyDown;

    public Vector2 MousePosition { get; internal set; }

    /// <summary>Wheel movement this frame (y: positive away from the player).</summary>
    public Vector2 MouseScrollDelta { get; internal set; }

    public bool MousePresent { get; internal set; } = true;

    /// <summary>Characters typed this frame.</summary>
    public string InputString => inputString;

    /// <summary>Button 0 left, 1 right, 2 middle: held now.</summary>
    public bool GetMouseButton(int button) => (uint)button < MouseButtons && mouseHeld[button];

    /// <summary>The button went down during this frame.</summary>
    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtons && mouseDown[button];

    /// <summary>The button went up during this frame.</summary>
    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtons && mouseUp[button];

    public bool GetKey(KeyCode key) => InRange(key) && keyHeld[(int)key];

    public bool GetKeyDown(KeyCode key) => InRange(key) && keyDown[(int)key];

    public bool GetKeyUp(KeyCode key) => InRange(key) && keyUp[(int)key];

    public bool AnyKey
    {
        get
        {
            for (int i = 0; i < MouseButtons; i++) if (mouseHeld[i]) return true;
            for (int i = 1; i < keyHeld.Length; i++) if (keyHeld[i]) return true;
            return false;
        }
    }

    public bool AnyKeyDown => anyKeyDown;

    private bool InRange(KeyCode key) => (uint)key < (uint)keyHeld.Length && key != KeyCode.None;

    // Start of a frame: this-frame flags are cleared before the queued events of the frame are applied.
    internal void BeginFrame()
    {
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        anyKeyDown = false;
        MouseScrollDelta = Vector2.Zero;
        text.Clear();
        pointerSteps.Clear();
    }

    internal void AddPointerMove(Vector2 position)
    {
        int last = pointerSteps.Count - 1;
        if (last >= 0 && pointerSteps[last].Kind == PointerStepKind.Move) pointerSteps[last] = new PointerStep(PointerStepKind.Move, position, 0);
        else pointerSteps.Add(new PointerStep(PointerStepKind.Move, position, 0));
    }

    internal void EndOfEvents()
    {
        inputString = text.Length == 0 ? "" : text.ToString();
    }
}
