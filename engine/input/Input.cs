/*
 * Gives static access to the mouse and keyboard state of whichever runtime is current. Each member
 * passes straight through to that runtime's InputState and keeps nothing of its own.
 */
using System.Numerics;

namespace Engine;

/// <summary>Mouse and keyboard of the current runtime as of this frame (see <see cref="InputState"/>).</summary>
public static class Input
{
    /// <summary>
    /// Looked up again on each access instead of being stored, so a change of EngineRuntime.Current
    /// takes effect at once and no state of a former runtime is read.
    /// </summary>
    private static InputState State => EngineRuntime.Current.Input;

    public static Vector2 MousePosition => State.MousePosition;

    /// <inheritdoc cref="InputState.MouseScrollDelta"/>
    public static Vector2 MouseScrollDelta => State.MouseScrollDelta;

    public static bool MousePresent => State.MousePresent;

    /// <inheritdoc cref="InputState.InputString"/>
    public static string InputString => State.InputString;

    /// <inheritdoc cref="InputState.GetMouseButton"/>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    /// <inheritdoc cref="InputState.GetMouseButtonDown"/>
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    /// <inheritdoc cref="InputState.GetMouseButtonUp"/>
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool AnyKey => State.AnyKey;

    public static bool AnyKeyDown => State.AnyKeyDown;
}
