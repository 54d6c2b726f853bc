using DovraCommon.UI.Windows;
using Engine;
using Engine.Rendering;
using QuarnConfigs.Boosters;
using QuarnConfigs.Currency;

namespace View.Windows.Templates;

/// <summary>
/// Builds every screen's window template (registered under "Windows/" and the window's name) and the view configs the
/// screens read: the currencies' icons and the boosters' looks.
/// </summary>
public static class ScreenTemplates
{
    public const string RESOURCE_FOLDER = "Windows/";

    public static List<BaseWindow> BuildWindows()
    {
        var windows = new List<BaseWindow>
        {
            HudTemplate.Build(),
            BoostersTemplate.Build(),
            TutorialTemplate.Build(),
            WinTemplate.Build(),
            LoseTemplates.BuildOnFinish(),
            LoseTemplates.BuildNegativeNumber(),
            LoseTemplates.BuildWithTimer(),
            LoseTemplates.BuildOnEnemy(),
            RateUsTemplate.Build(),
            MainMenuTemplate.Build(),
        };
        foreach (var window in windows)
        {
            Resources.RegisterTemplate(RESOURCE_FOLDER + window.GameObject.Name, window.GameObject);
        }

        return windows;
    }

    /// <summary>Adds every screen's template to the window manager's list.</summary>
    public static void AddTo(WindowManagerConfig config) => config.windowPrefabs.AddRange(BuildWindows());

    public static CurrenciesConfig BuildCurrenciesConfig()
    {
        var config = ConfigAsset.Create<CurrenciesConfig>();
        config.itemsInfos.Add(new CurrencyInfo { itemKey = Core.Currency.CurrencyKey.Coins.key, name = "Coins", icon = Sprite.Load("ui/coin") });
        return config;
    }

    public static BoostersConfigs BuildBoostersConfigs() => BoostersTemplate.BuildConfigs();
}
