/*
 * Offers the versions built by RemoteConfigVersions in a dropdown and moves the game to the chosen
 * one. Awake fills the list and marks the current version; a choice asks ApiService for the
 * migration first and then reloads, through the action given to SetupReloadAction or else through
 * GameRestart.
 */
using DovraCommon.App;
using DOVRACommon.Api;
using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>Switches the remote configuration to another version and restarts the game on it; the same version does nothing.</summary>
public class ChangeRemoteConfigVersion : Behaviour
{
    public Dropdown? versionDropdown;
    /// <summary>
    /// Counts the app's own version too: 4 gives the plain version and the suffixes .1, .2 and .3.
    /// </summary>
    public int amountOfVersions = 4;
    public bool isNeedRestartApp;

    private Action? reloadGame;
    private List<string> versions = new();

    public void SetupReloadAction(Action action) => reloadGame = action;

    protected override void Awake()
    {
        if (!versionDropdown.IsAlive())
        {
            return;
        }

        versions = RemoteConfigVersions.Build(amountOfVersions);
        versionDropdown!.ClearOptions();
        versionDropdown.AddOptions(versions);
        versionDropdown.SetValueWithoutNotify(RemoteConfigVersions.IndexOfCurrent(versions));
        versionDropdown.OnValueChanged.AddListener(VersionDropdown_OnValueChanged);
    }

    private void VersionDropdown_OnValueChanged(int index)
    {
        if (index < 0 || index >= versions.Count || ApiService.Instance is not { } api)
        {
            return;
        }

        string version = versions[index];
        if (version == api.KorvexVersion)
        {
            return;
        }

        api.RequestConfigMigration(version);
        if (reloadGame != null)
        {
            reloadGame();
        }
        else
        {
            GameRestart.Restart();
        }

        // Runs in addition to the reload above, not instead of it.
        if (isNeedRestartApp)
        {
            DovraApp.RestartApplication();
        }
    }
}
