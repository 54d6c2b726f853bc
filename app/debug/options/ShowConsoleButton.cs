/*
 * Clones the ConsoleScreen template on a click; the clone's Awake then copies the log list, so
 * each opening shows the lines stored by that time. The click handler lives from Awake to
 * OnDestroy.
 */
using DovraCommon.DebugConsole;
using DovraCommon.UI.Buttons;
using Engine;

namespace Game.Debug;

/// <summary>Opens a new console screen at the root of the scene on each click.</summary>
public class ShowConsoleButton : Behaviour
{
    public CustomButton? button;
    public ConsoleScreen? consoleScreenPrefab;

    protected override void Awake()
    {
        if (button.IsAlive())
        {
            button!.OnClick += Button_OnClick;
        }
    }

    protected override void OnDestroy()
    {
        if (button.IsAlive())
        {
            button!.OnClick -= Button_OnClick;
        }
    }

    private void Button_OnClick(CustomButton _)
    {
        if (consoleScreenPrefab.IsAlive())
        {
            Instantiate(consoleScreenPrefab!);
        }
    }
}
