/*
 * Turns arrow key presses into direction vectors of length 1, raised through OnInput. The
 * constructor registers the object with the update manager, which drives CustomUpdate, and Dispose
 * must be called to take it out again.
 */
using System.Numerics;
using Core.Input;
using Core.Updater;
using Engine;

namespace View.PlayerInput;

/// <summary>Arrow keys as move input, for trying levels at the desk. Nothing in the game creates it.</summary>
public class PlayerArrowsMoveControllerEditor : IPlayerInputHandler, IUpdate
{
    private readonly IUpdateManager updateManager;

    public PlayerArrowsMoveControllerEditor(IUpdateManager updateManager)
    {
        this.updateManager = updateManager;
        updateManager.AddToUpdate(this);
    }

    public event Action<Vector2>? OnInput;

    public bool IsIndependenceUpdate => true;

    public void CustomUpdate(float deltaTime)
    {
        // At most one direction is raised per update. When several keys go down together, the
        // first match wins in the order up, down, left, right, so diagonals never occur.
        Vector2? input = null;
        if (Engine.Input.GetKeyDown(KeyCode.UpArrow)) input = new Vector2(0f, 1f);
        else if (Engine.Input.GetKeyDown(KeyCode.DownArrow)) input = new Vector2(0f, -1f);
        else if (Engine.Input.GetKeyDown(KeyCode.LeftArrow)) input = new Vector2(-1f, 0f);
        else if (Engine.Input.GetKeyDown(KeyCode.RightArrow)) input = new Vector2(1f, 0f);
        if (input.HasValue) OnInput?.Invoke(input.Value);
    }

    public void Dispose() => updateManager.RemoveFromUpdate(this);
}
