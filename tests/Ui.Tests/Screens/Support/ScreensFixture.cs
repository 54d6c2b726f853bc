/*
 * Sets up a running game without a display for the screen tests and takes it down again. The
 * constructor works in order of dependency: host and events, then API and wallet, then the
 * boosters that spend from the wallet, then the container that binds them, and last the window
 * manager. Several of these sit behind static members, so two live fixtures would overwrite each
 * other. Tests open windows through Windows and call Settle to let animations finish.
 */
using Core.Boosters;
using Core.Currency;
using Core.Player.Items;
using DovraCommon.Touch;
using DovraCommon.UI.Windows;
using DOVRACommon.Api;
using Engine;
using Engine.DI;
using Engine.Hosting;
using Engine.UI;
using Game.Boosters;
using Game.Extensions;
using QuarnConfigs.Boosters;
using QuarnConfigs.Currency;
using TestSupport.Levels;
using Ui.Tests.Toolkit;
using View.Windows.Templates;

namespace Ui.Tests.Screens.Support;

/// <summary>
/// A headless game around the screens: the frame loop with an event system and the touch gate, a fresh preference
/// store, the recording seam, the wallet and boosters in the container, and a window manager with every screen.
/// </summary>
public sealed class ScreensFixture : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor body, so preferences touched during the setup
    /// already belong to this scope.
    /// </summary>
    private readonly PrefsScope prefs = new();

    public ScreensFixture(float coins = 100f, int screenWidth = 1080, int screenHeight = 1920)
    {
        Host = new HeadlessHost();
        Screen.SetSize(screenWidth, screenHeight);
        Time.TimeScale = 1f;
        var events = new GameObject("EventSystem", typeof(EventSystem), typeof(PointerInputModule));
        EventSystem = events.GetComponent<EventSystem>()!;
        // Clears the static instance before a new TouchManager is added, so one left from an
        // earlier fixture is not kept.
        TouchManager.ResetInstance();
        Touch = new GameObject("Touch").AddComponent<TouchManager>();
        Api = new FakeApiService();
        ApiService.Instance = Api;
        Wallet = new PlayerCurrencyStorage(new TestItemsSaving());
        // Zero or a negative amount skips the deposit, leaving the wallet untouched.
        if (coins > 0f)
        {
            Wallet.AddItem(CurrencyKey.Coins.key, "test", coins);
        }

        var boosterConfig = new Config { boosters = new List<IBooster> { new AddNumberBooster(3), new FreezeTimerBooster(5f), new RightPathBooster() } };
        // With the default 100 coins the offers at 50 and 30 can both be paid, 80 together, while
        // RightPath at 400 is out of reach until coins are added.
        var offers = new BuyBoostersInfos
        {
            buyBoostersInfos = new List<BuyBoosterInfo>
            {
                new(BoosterType.AddNumber, 1, new CurrencyData(CurrencyKey.Coins, 50f)),
                new(BoosterType.FreezeTimer, 1, new CurrencyData(CurrencyKey.Coins, 30f)),
                new(BoosterType.RightPath, 1, new CurrencyData(CurrencyKey.Coins, 400f)),
            },
        };
        // Uses the fixture's own Wallet, so purchases show in Coins; boosters have a separate
        // saving.
        Boosters = new PlayerBoostersManager(boosterConfig, new TestItemsSaving(), Wallet, offers);
        Currencies = ScreenTemplates.BuildCurrenciesConfig();
        BoosterViews = ScreenTemplates.BuildBoostersConfigs();
        // Bindings reads Wallet, Boosters, Currencies and BoosterViews from this fixture, so these
        // must be assigned before this line.
        Container = DiContainer.Create("screens tests", new Bindings(this));
        GameExtensions.Container = Container;
        var config = new GameObject("Windows").AddComponent<WindowManagerConfig>();
        ScreenTemplates.AddTo(config);
        Windows = new WindowManager(config);
    }

    public HeadlessHost Host { get; }

    public EventSystem EventSystem { get; }

    public TouchManager Touch { get; }

    public FakeApiService Api { get; }

    public PlayerCurrencyStorage Wallet { get; }

    public PlayerBoostersManager Boosters { get; }

    public CurrenciesConfig Currencies { get; }

    public BoostersConfigs BoosterViews { get; }

    public DiContainer Container { get; }

    public WindowManager Windows { get; }

    public bool IsInputOn => EventSystem.IsInputEnabled;

    public float Coins => Wallet.GetAmount(CurrencyKey.Coins.key);

    /// <summary>Plays frames until every show and hide animation has run out (input comes back).</summary>
    public void Settle(float seconds = 1.2f) => Host.StepSeconds(seconds);

    public void Dispose()
    {
        // Static references go first, so they no longer point to the container and API while the
        // rest is torn down. The preference scope ends last, after the host has stopped.
        GameExtensions.Container = null;
        ApiService.Instance = null;
        Container.Dispose();
        Time.TimeScale = 1f;
        Host.Dispose();
        prefs.Dispose();
    }

    private sealed class Bindings : Installer
    {
        private readonly ScreensFixture fixture;

        public Bindings(ScreensFixture fixture) => this.fixture = fixture;

        public override void InstallBindings(DiBinder bind)
        {
            // Wallet and boosters are resolved by their concrete type, the two view configs only
            // by their interface.
            bind.BindInstance(fixture.Wallet).AsSelf();
            bind.BindInstance(fixture.Boosters).AsSelf();
            bind.BindInstance<ICurrenciesViewContainer>(fixture.Currencies);
            bind.BindInstance<IBoosterViewConfigsStorage>(fixture.BoosterViews);
        }
    }
}
