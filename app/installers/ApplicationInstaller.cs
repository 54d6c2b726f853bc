using Core.Player.Items;
using Core.Updater;
using DovraCommon.Scenes;
using DovraCommon.SoundManager;
using DovraCommon.Touch;
using DovraCommon.UI.Windows;
using Engine;
using Engine.DI;
using Engine.UI;
using Game.Boosters;
using Game.Extensions;
using Game.Remote;
using Game.Savings;
using KorvexSdk.Config;
using QuarnConfigs;
using QuarnConfigs.Boosters;
using QuarnConfigs.Currency;
using RemoteConfigs.Level;
using View.Tools;
using View.Windows;
using View.Windows.Templates;

namespace Game.Installers;

/// <summary>
/// The application-wide bindings, made once after the SDK has started: the game flow with one generator
/// per configured sequence, the update object and touch gate kept across scene loads, the level
/// catalogue, the scene loader, the wallet and the boosters on sale.
/// </summary>
public class ApplicationInstaller : Installer
{
    public AllLevelsConfig? allLevelsConfig;
    public GameObject? touchManagerPrefab;
    public TutorialLevelsConfigs? tutorialsConfigs;
    public IGameScreens? gameScreens;
    public WindowManagerConfig? windowManagerConfig;
    public CurrenciesConfig? currenciesConfig;
    public BoostersConfigs? boostersConfigs;

    /// <summary>The level view's templates and configs, built once per application context.</summary>
    public LevelViewAssets? levelViewAssets;

    /// <summary>
    /// Set only for level authors (the desktop's --record-moves): where recorded solutions go. With it, every
    /// level scene records the moves and stores a won level's moves as its solution.
    /// </summary>
    public View.Level.ILevelTemplateChangeHandler? levelTemplateChangeHandler;

    public override void InstallBindings(DiBinder bind)
    {
        GameExtensions.Container = bind.Container;

        var live = KorvexDefaultConfig.Config;
        var defaults = KorvexDefaultConfig.DefaultConfig;
        var generatorConfigs = LevelRemoteUtilities.CreateGeneratorConfigs(live, defaults);
        bind.Bind<GameManager>().AsSelfAndInterfaces().WithArguments(generatorConfigs).Eager();

        GlobalRemoteData.IsSubtractBoosterMultipleInteractions = live.is_subtract_booster_multiple_interactions == 1;

        bind.Bind<UpdateManager>().FromNewComponentOnNewObject("Update manager").As<IUpdateManager>().KeptAcrossSceneLoads();
        // The buttons' click sounds play through the one sound manager, which lives as long as the application.
        bind.Bind<SoundManager>().FromNewComponentOnNewObject("Sound manager").KeptAcrossSceneLoads().Eager();
        EnsureEventSystem();
        var touchTemplate = touchManagerPrefab ?? CreateTouchManagerTemplate();
        bind.Bind<TouchManager>().FromTemplate(touchTemplate).AsSelfAndInterfaces().KeptAcrossSceneLoads().Eager();
        bind.Bind<AllLevelsConfig>().FromInstance(allLevelsConfig ?? View.Level.Loading.LevelCatalogueLoader.LoadAllLevelsConfig());
        tutorialsConfigs ??= DefaultGameContent.CreateTutorialsConfigs();
        bind.Bind<TutorialLevelsConfigs>().FromInstance(tutorialsConfigs).Eager();

        bind.Bind<SceneLoader>().AsSelfAndInterfaces().WithArguments(new SceneSettings()).Eager();

        var windowManager = new WindowManager(windowManagerConfig ?? CreateWindowManagerConfig());
        bind.BindInstance(windowManager);
        bind.Bind<IGameScreens>().FromMethod(c => gameScreens ?? new WindowGameScreens(windowManager, c.Resolve<TouchManager>()));

        bind.Bind<PlayerCurrencyStorage>().AsSelfAndInterfaces().WithArguments(new PlayerCurrencySavings());

        var boosters = LevelRemoteUtilities.ReadBoosters(live.boosters_remote_config, defaults.boosters_remote_config);
        var (boostersConfig, buyInfos) = LevelRemoteUtilities.ParseBoosters(boosters);
        bind.Bind<PlayerBoostersManager>().AsSelfAndInterfaces().WithArguments(boostersConfig, new BoosterItemsSavings(), buyInfos);

        bind.Bind<CurrenciesConfig>().FromInstance(currenciesConfig ?? ScreenTemplates.BuildCurrenciesConfig()).AsSelfAndInterfaces();
        bind.Bind<BoostersConfigs>().FromInstance(boostersConfigs ?? ScreenTemplates.BuildBoostersConfigs()).AsSelfAndInterfaces().Eager();

        // The screens' own tutorial asset carries the same texts as the level manager's.
        bind.Bind<TutorialsConfigs>().FromInstance(DefaultGameContent.CreateScreenTutorialsConfigs(tutorialsConfigs));

        bind.BindInstance(levelViewAssets ?? LevelViewAssets.Build());
        if (levelTemplateChangeHandler != null)
        {
            bind.Bind<View.Level.ILevelTemplateChangeHandler>().FromInstance(levelTemplateChangeHandler);
        }
    }

    private static void EnsureEventSystem()
    {
        if (EngineObject.FindObjectOfType<EventSystem>().IsAlive())
        {
            return;
        }

        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<PointerInputModule>();
        EngineObject.DontDestroyOnLoad(events);
    }

    private static WindowManagerConfig CreateWindowManagerConfig()
    {
        var config = GameObject.CreateTemplate("WindowManagerConfig").AddComponent<WindowManagerConfig>();
        ScreenTemplates.AddTo(config);
        return config;
    }

    private static GameObject CreateTouchManagerTemplate()
    {
        var template = GameObject.CreateTemplate("TouchManager");
        template.AddComponent<TouchManager>();
        return template;
    }
}
