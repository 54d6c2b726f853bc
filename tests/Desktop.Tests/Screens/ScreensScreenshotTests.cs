/*
 * Opens one named screen at a time over made-up game data and compares it with a stored image. For
 * each name the test replaces the process-wide state the views read (random seed, preferences, API
 * service and container), lets BuildScene make the stage, and lets Open create the controllers and
 * draw until the wanted moment. One more frame is then captured and compared. The previous
 * container and API service are put back afterwards, whether or not the comparison succeeds, so
 * later tests don't see this one's objects.
 */
using System.Numerics;
using Core.Boosters;
using Core.Currency;
using Core.Level;
using Core.Managers.Level;
using Core.Player.Items;
using Desktop.Tests.Window;
using DovraCommon.Touch;
using DovraCommon.UI.Windows;
using DOVRACommon.Api;
using Engine;
using Engine.DI;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Game.Boosters;
using Game.Extensions;
using QuarnConfigs.Boosters;
using QuarnConfigs.Currency;
using TestSupport;
using TestSupport.Levels;
using TestSupport.Screens;
using View.LevelSetting;
using View.Tools;
using View.UI.Unit;
using View.Unit;
using View.Windows;
using View.Windows.Templates;
using RL = Raylib_cs.Raylib;

namespace Desktop.Tests.Screens;

/// <summary>Every screen of the game in a real window, after its show animation, compared with its golden image.</summary>
[Collection("Window")]
public sealed class ScreensScreenshotTests
{
    private readonly WindowFixture window;

    public ScreensScreenshotTests(WindowFixture window) => this.window = window;

    /// <summary>
    /// Picks the picture of the first row whose level is at least the one asked for, so the rows
    /// must stay in ascending order: 15 gives the spiked bat, 16 the brass knuckles, 301 the sword,
    /// and -3 still the bat. The int.MaxValue row catches every level above 300.
    /// </summary>
    private sealed class Weapons : IWeaponsUIConfig
    {
        private readonly (int Level, WeaponUI Picture)[] rows =
        {
            (5, WeaponPictures.Build(WeaponType.Bat)), (15, WeaponPictures.Build(WeaponType.SpikedBat)),
            (40, WeaponPictures.Build(WeaponType.BrassKnuckles)), (100, WeaponPictures.Build(WeaponType.Dagger)),
            (300, WeaponPictures.Build(WeaponType.Spear)), (int.MaxValue, WeaponPictures.Build(WeaponType.Sword)),
        };

        public WeaponUI GetWeaponUIByLevel(int level)
        {
            foreach (var row in rows)
            {
                if (row.Level >= level) return row.Picture;
            }

            return rows[^1].Picture;
        }
    }

    /// <summary>
    /// Binds the very wallet and booster manager the test has set up, so whatever resolves them
    /// from the container sees the same coins and boosters.
    /// </summary>
    private sealed class Services(PlayerCurrencyStorage wallet, PlayerBoostersManager boosters) : Installer
    {
        public override void InstallBindings(DiBinder bind)
        {
            bind.BindInstance(wallet).AsSelf();
            bind.BindInstance(boosters).AsSelf();
            bind.BindInstance<ICurrenciesViewContainer>(ScreenTemplates.BuildCurrenciesConfig());
            bind.BindInstance<IBoosterViewConfigsStorage>(ScreenTemplates.BuildBoostersConfigs());
        }
    }

    /// <summary>
    /// Each name has to match a case in Open, which throws for others, and it also names the stored
    /// image, after the prefix "screens_". A name starting with "menu" gets the stage without a
    /// board.
    /// </summary>
    public static TheoryData<string> Screens => new()
    {
        "level_hud", "level_hud_plain", "level_hud_warning", "win", "win_coins_flying", "lose_enemy", "lose_timer", "lose_zero", "lose_finish", "rate_us", "tutorial", "menu_general", "menu_easy_hard",
    };

    [DisplayTheory]
    [MemberData(nameof(Screens))]
    public void Screen_matches_its_golden_image(string screen)
    {
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height);
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            GameRandom.InitState(7); // the coins' spread is random: the same draw every run
            // A new folder for every run keeps values saved by another test or an earlier screen
            // out of the picture.
            string prefsFolder = Path.Combine(Path.GetTempPath(), "velmora-screens-shots", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(prefsFolder);
            Preferences.Open(Path.Combine(prefsFolder, "preferences.json"));
            // Both statics are read before they are replaced below, so the finally block can
            // restore them.
            var previousContainer = GameExtensions.Container;
            var previousApi = ApiService.Instance;
            var api = new FakeApiService();
            ApiService.Instance = api;
            var wallet = new PlayerCurrencyStorage(new TestItemsSaving());
            // 1240 coins cover two of the booster prices below, 100 and 150, but not the third,
            // 2000. The booster manager is given this same wallet.
            wallet.AddItem(CurrencyKey.Coins.key, "test", 1240f);
            var boosters = new PlayerBoostersManager(
                new Config { boosters = new List<IBooster> { new AddNumberBooster(3), new FreezeTimerBooster(10f), new RightPathBooster() } },
                new TestItemsSaving(), wallet,
                new BuyBoostersInfos
                {
                    buyBoostersInfos = new List<BuyBoosterInfo>
                    {
                        new(BoosterType.AddNumber, 1, new CurrencyData(CurrencyKey.Coins, 100f)),
                        new(BoosterType.FreezeTimer, 1, new CurrencyData(CurrencyKey.Coins, 150f)),
                        new(BoosterType.RightPath, 1, new CurrencyData(CurrencyKey.Coins, 2000f)),
                    },
                });
            // Being declared outside the try, the container is disposed after the finally block
            // has put the previous one back, so the static never points at a disposed container
            // here.
            using var container = DiContainer.Create("screens screenshots", new Services(wallet, boosters));
            GameExtensions.Container = container;
            try
            {
                var windows = BuildScene(screen);
                Open(screen, windows, host, api);
                var frame = Screenshot.CaptureNextFrame(host);
                try
                {
                    Screenshot.AssertMatches(frame, "screens_" + screen);
                }
                finally
                {
                    RL.UnloadImage(frame);
                }
            }
            finally
            {
                GameExtensions.Container = previousContainer;
                ApiService.Instance = previousApi;
                // The preferences were opened on a file in this folder, so they are emptied and
                // saved before the folder goes.
                Preferences.DeleteAll();
                Preferences.Save();
                try
                {
                    // A folder that can't be deleted, for example because a file is still in use,
                    // is left behind rather than failing the screenshot test.
                    Directory.Delete(prefsFolder, true);
                }
                catch (IOException)
                {
                }
            }
        });
    }

    private static WindowManager BuildScene(string screen) =>
        ScreenStage.Build(!screen.StartsWith("menu", StringComparison.Ordinal), ScreenTemplates.AddTo);

    /// <summary>
    /// Brings one screen to the moment to be captured. Where no other call follows, creating the
    /// controller is enough to open its window; the frames drawn afterwards let the show animation
    /// play. The frame counts are part of the expected picture, since they decide how far each
    /// animation has got.
    /// </summary>
    private static void Open(string screen, WindowManager windows, HeadlessHost host, FakeApiService api)
    {
        var weapons = new Weapons();
        // Each call makes a fresh level, so a swipe or a changed player level in one case can't
        // reach another.
        FakeLevelManager Level(float timer, int number = 12, string row = "S E40 .") =>
            new(new TestLevel(new TestLevelConfig(new[] { row }, number, timer) { Difficulty = DifficultyType.Medium })) { CurrentLevelNumber = 7 };

        switch (screen)
        {
            case "level_hud":
                {
                    var level = Level(45f);
                    _ = new GameWindowController(windows, null, null, level);
                    _ = new BoostersWindowController(windows, 50, level);
                    Frames(host, 60);
                    break;
                }
            case "level_hud_plain":
                {
                    // The same two windows and frame count as level_hud; the timer of -1 instead
                    // of 45 is what differs.
                    var level = Level(-1f);
                    _ = new GameWindowController(windows, null, null, level);
                    _ = new BoostersWindowController(windows, 50, level);
                    Frames(host, 60);
                    break;
                }
            case "level_hud_warning":
                {
                    // Five seconds left: the countdown pulses red and large.
                    var level = Level(5f);
                    _ = new GameWindowController(windows, null, null, level);
                    _ = new BoostersWindowController(windows, 50, level);
                    // The pulse keeps moving, so another frame count would catch it at a different
                    // size.
                    Frames(host, 70);
                    break;
                }
            case "win":
                _ = new WinWindowController(windows, TouchManager.Instance, true, false, 40, LevelSettingType.Forest, null);
                Frames(host, 45);
                break;
            case "win_coins_flying":
                {
                    var win = new WinWindowController(windows, TouchManager.Instance, true, false, 40, LevelSettingType.City, null);
                    Frames(host, 45);
                    // The button is pressed after the window has had its 45 frames to appear. The
                    // 24 frames that follow stop the picture while the coins are on their way.
                    win.WinWindow!.continueButton!.button!.Press();
                    Frames(host, 24);
                    break;
                }
            case "lose_enemy":
                {
                    var level = Level(30f);
                    // The swipe comes before the controller is created, so the window opens on the
                    // level as it is after the move.
                    level.Test.Input.Swipe(1f, 0f);
                    _ = new LoseWindowController(windows, FailType.LessNumberOnEnemy, level, weapons, null, null);
                    Frames(host, 45);
                    break;
                }
            case "lose_timer":
                _ = new LoseWindowController(windows, FailType.OutOfTime, Level(30f), weapons, null, null);
                Frames(host, 45);
                break;
            case "lose_zero":
                {
                    var level = Level(30f);
                    // The player's level is set first, so it is already below zero when the window
                    // is created.
                    level.Test.Player.SetLevel(-3);
                    _ = new LoseWindowController(windows, FailType.LessOrEqualZero, level, weapons, null, null);
                    Frames(host, 45);
                    break;
                }
            case "lose_finish":
                // The level number is 0 here instead of the usual 12.
                _ = new LoseWindowController(windows, FailType.LessNumberOnFinish, Level(30f, 0), weapons, null, null);
                Frames(host, 45);
                break;
            case "rate_us":
                {
                    var rate = new RateUsWindowController(windows, "https://store.example/velmora");
                    // Unlike the other windows, this one is opened by a call of its own after the
                    // controller is created. The star is changed once it has appeared, and 40 more
                    // frames let the change play out.
                    rate.ShowRateUs(null);
                    Frames(host, 40);
                    rate.RateUsWindow!.ChangeStar(3);
                    Frames(host, 40);
                    break;
                }
            case "tutorial":
                _ = new TutorialWindowController(windows, new TutorialConfig { text = "Swipe to slide your hero and beat every enemy!", shouldShowSwipeAnimation = true }, 2, 3);
                Frames(host, 50);
                break;
            case "menu_general":
                // The two menu cases differ in the dictionary's keys: one General sequence here,
                // Easy and Hard side by side in the next.
                _ = new MainMenuWindowController(windows, new Dictionary<LevelSequenceType, int> { [LevelSequenceType.General] = 12 }, null);
                Frames(host, 50);
                break;
            case "menu_easy_hard":
                _ = new MainMenuWindowController(windows, new Dictionary<LevelSequenceType, int> { [LevelSequenceType.Easy] = 8, [LevelSequenceType.Hard] = 3 }, null);
                Frames(host, 50);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(screen), screen, "No such screen.");
        }
    }

    private static void Frames(HeadlessHost host, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Screenshot.DrawFrame(host);
        }
    }
}
