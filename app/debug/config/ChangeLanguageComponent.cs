/*
 * Lists the DovraLanguage names in a dropdown and, on a click, passes the choice to FontManager
 * before restarting the game.
 */
using DovraCommon.Fonts;
using DOVRACommon.Api;
using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>Chooses the app's language from every language the library knows; the option's index is the language's value.</summary>
public class ChangeLanguageComponent : Behaviour
{
    public Dropdown? languagesDropdown;
    public Button? changeLanguageButton;
    public List<string> configVersions = new();

    protected override void Awake()
    {
        if (languagesDropdown.IsAlive())
        {
            languagesDropdown!.ClearOptions();
            // Names come ordered by value, so index and value agree only while the values run 0,
            // 1, 2 without gaps.
            languagesDropdown.AddOptions(Enum.GetNames<DovraLanguage>());
            // Without a service, English is preselected.
            languagesDropdown.SetValueWithoutNotify((int)(ApiService.Instance?.GetCurrentLanguage() ?? DovraLanguage.English));
        }

        changeLanguageButton?.OnClick.AddListener(ChangeLanguageButton_OnClick);
    }

    public void ChangeLanguageButton_OnClick()
    {
        if (!languagesDropdown.IsAlive())
        {
            return;
        }

        FontManager.ChangeLanguage((DovraLanguage)languagesDropdown!.Value);
        GameRestart.Restart();
    }
}
