/*
 * Fills a dropdown with version names in Awake and, on a click, requests the chosen one through
 * ApiService before GameRestart reloads the game.
 */
using DOVRACommon.Api;
using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>Asks the SDK for another remote-configuration version, always, and restarts the game on it.</summary>
public class ChangeConfigVersion : Behaviour
{
    public const int LOAD_SCENE_INDEX = 0;

    public Dropdown? versionDropdown;
    public Button? changeVersionButton;
    /// <summary>
    /// Read once in Awake, so a later change does not alter the options.
    /// </summary>
    public int amountOfVersion = 4;

    [NonSerialized] public List<string> configVersions = new();

    protected override void Awake()
    {
        configVersions = RemoteConfigVersions.Build(amountOfVersion);
        if (versionDropdown.IsAlive())
        {
            versionDropdown!.ClearOptions();
            versionDropdown.AddOptions(configVersions);
            versionDropdown.SetValueWithoutNotify(RemoteConfigVersions.IndexOfCurrent(configVersions));
        }

        changeVersionButton?.OnClick.AddListener(ChangeVersionButton_OnClick);
    }

    public void ChangeVersionButton_OnClick()
    {
        // Without a dropdown the first version is used; an index outside the list does nothing,
        // not even a restart.
        int index = versionDropdown.IsAlive() ? versionDropdown!.Value : 0;
        if (index < 0 || index >= configVersions.Count)
        {
            return;
        }

        // With no service instance the request is skipped, but the game still restarts.
        ApiService.Instance?.RequestConfigMigration(configVersions[index]);
        GameRestart.Restart();
    }
}
