/*
 * Runs a fixed sequence on a click: the before callback, the erasing of the preferences, the after
 * callback, then the optional restart. The callbacks come from other code, while the click handler
 * is attached in Awake and detached in OnDestroy.
 */
using DovraCommon.Prefs;
using DovraCommon.UI.Buttons;
using Engine;

namespace Game.Debug;

/// <summary>Erases every stored preference, then, when so set, restarts the game on the empty store.</summary>
public class ResetPrefsButton : Behaviour
{
    public CustomButton? button;
    public bool isNeedRestartApplication;

    private Action? beforePrefsAdditionalCallback;
    private Action<bool>? afterResetPrefsAdditionalCallback;

    /// <summary>
    /// Keeps one callback: a second call replaces the first.
    /// </summary>
    public void AddBeforeAdditionalCallbacks(Action action) => beforePrefsAdditionalCallback = action;

    public void AddAfterAdditionalCallbacks(Action<bool> action) => afterResetPrefsAdditionalCallback = action;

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
        beforePrefsAdditionalCallback?.Invoke();
        CustomPlayerPrefs.DeleteAll();
        // Receives the restart flag and runs before the restart.
        afterResetPrefsAdditionalCallback?.Invoke(isNeedRestartApplication);
        if (isNeedRestartApplication)
        {
            GameRestart.Restart();
        }
    }
}
