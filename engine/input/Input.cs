using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Mouse and keyboard as of this frame. Positions are screen pixels with the origin at the bottom-left corner
/// and y pointing up. The mouse stands in for touch. Hosts feed it through <see cref="Hosting.InputFeed"/>.
/// </summary>
public static class Input
{
    internal const int MouseButtons = 3;
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    internal static readonly bool[] mouseHeld = new bool[MouseButtons];
    internal static readonly bool[] mouseDown = new bool[MouseButtons];
    internal static readonly bool[] mouseUp = new bool[MouseButtons];
    internal static readonly bool[] keyHeld = new bool[KeyCount + 1];
    internal static readonly bool[] keyDown = new bool[KeyCount + 1];
    internal static readonly bool[] keyUp = new bool[KeyCount + 1];
    internal static readonly StringBuilder text = new();

    // The pointer's presses, releases and motions of this frame in order (motions between two button changes
    // merged into one), so the interface sees a click or a flick that began and ended between two frames.
    internal static readonly List<PointerStep> pointerSteps = new();
    private static string inputString = "";
    internal static bool anyKeyDown;

    public static Vector2 MousePosition { get; internal set; }

    /// <summary>Wheel movement this frame (y: positive away from the player).</summary>
    public static Vector2 MouseScrollDelta { get; internal set; }

    public static bool MousePresent { get; internal set; } = true;

    /// <summary>Characters typed this frame.</summary>
    public static string InputString => inputString;

    /// <summary>Button 0 left, 1 right, 2 middle: held now.</summary>
    public static bool GetMouseButton(int button) => (uint)button < MouseButtons && mouseHeld[button];

    /// <summary>The button went down during this frame.</summary>
    public static bool GetMouseButtonDown(int button) => (uint)button < MouseButtons && mouseDown[button];

    /// <summary>The button went up during this frame.</summary>
    public static bool GetMouseButtonUp(int button) => (uint)button < MouseButtons && mouseUp[button];

    public static bool GetKey(KeyCode key) => InRange(key) && keyHeld[(int)key];

    public static bool GetKeyDown(KeyCode key) => InRange(key) && keyDown[(int)key];

    public static bool GetKeyUp(KeyCode key) => InRange(key) && keyUp[(int)key];

    public static bool AnyKey
    {
        get
        {
            for (int i = 0; i < MouseButtons; i++) if (mouseHeld[i]) return true;
            for (int i = 1; i < keyHeld.Length; i++) if (keyHeld[i]) return true;
            return false;
        }
    }

    public static bool AnyKeyDown => anyKeyDown;

    private static bool InRange(KeyCode key) => (uint)key < (uint)keyHeld.Length && key != KeyCode.None;

    internal static void Reset()
    {
        Array.Clear(mouseHeld);
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        Array.Clear(keyHeld);
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        text.Clear();
        pointerSteps.Clear();
        inputString = "";
        anyKeyDown = false;
        MousePosition = Vector2.Zero;
        MouseScrollDelta = Vector2.Zero;
    }

    // Start of a frame: this-frame flags are cleared before the queued events of the frame are applied.
    internal static void BeginFrame()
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

    internal static void AddPointerMove(Vector2 position)
    {
        int last = pointerSteps.Count - 1;
        if (last >= 0 && pointerSteps[last].Kind == PointerStepKind.Move) pointerSteps[last] = new PointerStep(PointerStepKind.Move, position, 0);
        else pointerSteps.Add(new PointerStep(PointerStepKind.Move, position, 0));
    }

    internal static void EndOfEvents()
    {
        inputString = text.Length == 0 ? "" : text.ToString();
    }
}
