/*
 * Builds the game's windows from labels, panels and buttons, so a test can find a window by name
 * and press a button by its text. Each Show method goes through Open, which records the new screen
 * in Opened, and Find searches that list. Buttons only forward to the callbacks passed in, so the
 * game decides what follows and when a window is hidden. Window names, label keys and button texts
 * therefore act as a contract with the tests. TutorialScreen rewrites labels by key, and RateUs
 * keeps its state in the preferences.
 */
using System.Globalization;
using System.Numerics;
using Core.Currency;
using Core.Managers.Level;
using Core.Player.Items;
using DOVRACommon.Api;
using Engine;
using Game;
using Game.Extensions;
using Game.Sdk;
using View.Level;
using View.LevelSetting;
using View.Unit;

namespace TestSupport.Game;

/// <summary>
/// Plain code-built screens for the level and the menu that tests drive by button label:
/// instruction and step on tutorial levels, restart and home on the others, the win and lose panels
/// and the menu's play buttons with the coin count.
/// </summary>
public class StandInGameScreens : IGameScreens
{
    public const string IS_RATE_US_SHOWED_KEY = "is_rate_us_showed";
    public const string STEP_FORMAT = "{0}/{1} STEP";
    public const string LEVEL_NUMBER_FORMAT = "Level {0}";

    /// <summary>
    /// Also decides which sequences get a menu button: one without an entry here, such as Tutorial,
    /// is skipped by ShowMainMenu.
    /// </summary>
    private static readonly Dictionary<LevelSequenceType, string> SequenceTexts = new()
    {
        [LevelSequenceType.Easy] = "Relax",
        [LevelSequenceType.Hard] = "Expert",
        [LevelSequenceType.General] = "Play",
    };

    /// <summary>The screens opened so far, newest last; tests press their buttons.</summary>
    public List<StandInScreen> Opened { get; } = new();

    public StandInScreen? Find(string name)
    {
        // Searches from the newest, so when two shown windows share a name the later one wins. The
        // IsShown test is needed because hidden screens stay in the list until the next Open.
        for (int i = Opened.Count - 1; i >= 0; i--)
        {
            if (Opened[i].IsShown && Opened[i].Canvas.GameObject.Name == name)
            {
                return Opened[i];
            }
        }

        return null;
    }

    public ITutorialHandle ShowTutorial(TutorialLevelConfig tutorial, int levelNumber, int maxTutorialLevel)
    {
        var screen = Open("TutorialWindow", 10);
        // Level 2 of 4 reads "2/4 STEP".
        screen.AddLabel("step", string.Format(CultureInfo.InvariantCulture, STEP_FORMAT, levelNumber, maxTutorialLevel), new Vector2(0f, 800f), new Vector2(900f, 90f), 56f, Color.White);
        screen.AddPanel(new Vector2(0f, -700f), new Vector2(960f, 260f));
        screen.AddLabel("description", tutorial.text, new Vector2(0f, -700f), new Vector2(900f, 220f), 52f);
        // The label exists only when the level asks for the hint; otherwise ShowNextMove finds no
        // "swipe" entry and does nothing.
        if (tutorial.shouldShowSwipeAnimation)
        {
            screen.AddLabel("swipe", "Swipe to move", new Vector2(0f, -520f), new Vector2(900f, 80f), 44f, Color.White);
        }

        // The original text is handed over because ShowNote overwrites the label and
        // RestoreDescription needs it back.
        return new TutorialScreen(screen, tutorial.text);
    }

    public IWindowHandle ShowHud(Action onRestart, Action onHome, ILevelViewManager levelViewManager)
    {
        var screen = Open("GameWindow", 10);
        var levelManager = levelViewManager.LevelManager;
        screen.AddLabel("level", string.Format(CultureInfo.InvariantCulture, LEVEL_NUMBER_FORMAT, levelManager.CurrentLevelNumber), new Vector2(0f, 820f), new Vector2(600f, 100f), 64f, Color.White);
        screen.AddButton("Home", new Vector2(-420f, 820f), new Vector2(160f, 120f), "ui/button_blue", onHome);
        screen.AddButton("Restart", new Vector2(400f, 820f), new Vector2(200f, 120f), "ui/button_orange", onRestart);
        return screen;
    }

    public IWindowHandle ShowBoosters(int addedCoinsByAds, ILevelViewManager levelViewManager)
    {
        // An empty window with nothing to press; tests can only see that it was opened.
        return Open("BoostersWindow", 10);
    }

    public IRateUsHandle CreateRateUs(string storePageAddress) => new RateUs();

    public IWindowHandle ShowWin(bool isByAds, bool isTutorial, int rewardAmount, LevelSettingType levelSettingType, Action<IWindowHandle> onClosed)
    {
        // Win and lose windows use sorting order 20, above the 10 of the HUD that may still be
        // open.
        var screen = Open("WinWindow", 20);
        screen.AddPanel(new Vector2(0f, 0f), new Vector2(860f, 700f));
        screen.AddLabel("title", "Level complete!", new Vector2(0f, 200f), new Vector2(800f, 120f), 80f);
        screen.AddLabel("reward", "+" + rewardAmount.ToString(CultureInfo.InvariantCulture) + " coins", new Vector2(0f, 40f), new Vector2(800f, 100f), 60f);
        // The handle is passed back so that the receiver can hide this window; the button does not
        // hide it.
        screen.AddButton("Continue", new Vector2(0f, -200f), new Vector2(520f, 150f), "ui/button_green", () => onClosed(screen));
        return screen;
    }

    public IWindowHandle ShowLose(FailType failType, ILevelManager levelManager, WeaponsConfig? weaponsConfig, Action<IWindowHandle> onTryAgain, Action<IWindowHandle> onRevive)
    {
        // The fail type is part of the name, so a test waits for "LoseWindowOutOfTime" and not
        // just any loss.
        var screen = Open("LoseWindow" + failType, 20);
        screen.AddPanel(new Vector2(0f, 0f), new Vector2(860f, 760f));
        screen.AddLabel("title", LoseTitle(failType), new Vector2(0f, 230f), new Vector2(800f, 120f), 72f);
        screen.AddButton("Try again", new Vector2(0f, -20f), new Vector2(520f, 150f), "ui/button_orange", () => onTryAgain(screen));
        // The text is also the key for pressing the button. With 30 added seconds it is "Revive
        // +30s" for OutOfTime and plain "Revive" for other failures.
        string revive = failType == FailType.OutOfTime ? "Revive +" + levelManager.AddedSecondsByRevive.ToString(CultureInfo.InvariantCulture) + "s" : "Revive";
        screen.AddButton(revive, new Vector2(0f, -200f), new Vector2(520f, 150f), "ui/button_green", () =>
        {
            var api = ApiService.Instance;
            // Without a service there is no ad to wait for, so the revive is granted at once and
            // the game does not get stuck on this window.
            if (api == null)
            {
                onRevive(screen);
                return;
            }

            // The revive is granted when the ad closes, whatever its outcome.
            api.ShowRewarded(AdsPlaces.AD_REWARDED_REVIVE_TIME, _ => onRevive(screen));
        });
        return screen;
    }

    public IDisposable ShowMainMenu(IReadOnlyDictionary<LevelSequenceType, int> levelNumbers, Action<LevelSequenceType> onPlay)
    {
        var screen = Open("MainMenuWindow", 10);
        screen.AddLabel("title", "Velmora", new Vector2(0f, 520f), new Vector2(900f, 220f), 140f, Color.White);
        // Shows 0 when there is no container or it holds no currency storage, so the menu can open
        // without either.
        var coins = GameExtensions.Container?.TryResolve<PlayerCurrencyStorage>()?.GetAmount(CurrencyKey.Coins.key) ?? 0f;
        screen.AddLabel("coins", "Coins: " + MathUtil.RoundToInt(coins).ToString(CultureInfo.InvariantCulture), new Vector2(0f, 820f), new Vector2(700f, 100f), 60f, Color.White);
        // Buttons are 170 high and placed 230 apart, leaving a gap of 60. The position moves only
        // after a button is added, so skipped sequences leave no hole.
        float y = 100f;
        foreach (var (sequence, number) in levelNumbers)
        {
            if (!SequenceTexts.TryGetValue(sequence, out var text))
            {
                continue;
            }

            // The General sequence at level 5 becomes "Play - Level 5"; the number is part of the
            // text a test must press.
            var label = text + " - " + string.Format(CultureInfo.InvariantCulture, LEVEL_NUMBER_FORMAT, number);
            // The loop variable is new in each round, so each button starts its own sequence.
            screen.AddButton(label, new Vector2(0f, y), new Vector2(700f, 170f), sequence == LevelSequenceType.Hard ? "ui/button_red" : "ui/button_green", () => onPlay(sequence));
            y -= 230f;
        }

        return screen;
    }

    private static string LoseTitle(FailType failType) => failType switch
    {
        FailType.OutOfTime => "Out of time!",
        FailType.LessOrEqualZero => "Your number hit zero!",
        FailType.LessNumberOnEnemy => "The enemy was stronger!",
        _ => "Level failed",
    };

    private StandInScreen Open(string name, int sortingOrder)
    {
        // Drops screens hidden since the last call, which keeps the list short. A test holding a
        // reference to such a screen keeps it, but Find no longer sees it.
        Opened.RemoveAll(s => !s.IsShown);
        var screen = new StandInScreen(name, sortingOrder);
        Opened.Add(screen);
        return screen;
    }

    private sealed class RateUs : IRateUsHandle
    {
        /// <summary>
        /// Read from the preferences on each call, so the answer turns false as soon as Show has
        /// run, and a new RateUs object gives the same answer.
        /// </summary>
        public bool CanShow => !Engine.Preferences.HasKey(IS_RATE_US_SHOWED_KEY);

        public void Show(Action onHidden)
        {
            // Stored and saved before the popup is requested, so the prompt counts as shown
            // whatever the popup returns.
            Engine.Preferences.SetInt(IS_RATE_US_SHOWED_KEY, 1);
            Engine.Preferences.Save();
            ApiService.Instance?.ShowRateUsPopup();
            // Runs even when there is no service, because the caller may be waiting for it to
            // continue.
            onHidden?.Invoke();
        }

        /// <summary>
        /// The popup belongs to the service, so this handle has no screen to hide or dispose.
        /// </summary>
        public void HideAndDispose(bool isImmediate)
        {
        }

        public void Dispose()
        {
        }
    }

    /// <summary>The stand-in tutorial: the note is its description label, the hint its swipe label naming the way ("" when hidden).</summary>
    private sealed class TutorialScreen(StandInScreen screen, string description) : ITutorialHandle
    {
        public void ShowNextMove(Vector2Int? direction)
        {
            if (screen.Labels.TryGetValue("swipe", out var swipe))
            {
                // X is checked before Y: (1, 0) gives "Swipe right", (0, 1) "Swipe up" and (0, -1)
                // "Swipe down". A null direction empties the text but keeps the label for the next
                // hint.
                swipe.Content = direction is { } d ? "Swipe " + (d.X > 0 ? "right" : d.X < 0 ? "left" : d.Y > 0 ? "up" : "down") : string.Empty;
            }
        }

        public void ShowNote(string note) => screen.Labels["description"].Content = note;

        public void RestoreDescription() => ShowNote(description);

        public void HideAndDispose(bool isImmediate) => screen.HideAndDispose(isImmediate);

        public void Dispose() => screen.Dispose();
    }
}
