/*
 * Drives the debug window through simulated keys and clicks and checks what its commands do to a
 * running game. Most tests start a GameSession with the developer switch, open the window with F1,
 * press the second tab header and then use a control in the tab that selection created; results
 * are read from the level manager, the wallet or the API service. Order matters: a tab's controls
 * can be looked up once its header has been pressed, and a command that closes the window makes
 * the next step open it again. Two tests need no game and instantiate templates on a bare
 * HeadlessHost.
 */
using System.Numerics;
using App.Tests.Support;
using Core.Managers.Level;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.Hosting;
using Game.Debug;

namespace App.Tests.Debug;

/// <summary>The debug window on the running game: how it opens, its tabs, and the common tab's commands on the real services.</summary>
public class DebugWindowTests
{
    private static readonly string[] Developer = { "--dev" };

    /// <summary>
    /// Goes through the real F1 key, runs 30 frames so the window can appear, then searches for it
    /// and fails the test at once if none is alive. Call it again after a close, because the
    /// earlier reference then points to a dead window.
    /// </summary>
    private static DebugWindow OpenWindow(GameSession game)
    {
        game.Host.PressKey(KeyCode.F1);
        game.Host.Step(30);
        var window = EngineObject.FindObjectOfType<DebugWindow>();
        Assert.True(window.IsAlive(), "F1 opened no debug window");
        return window!;
    }

    /// <summary>
    /// Uses the transform's position as the click point with no camera conversion and drops Z, so
    /// it fits components laid out directly in screen units.
    /// </summary>
    private static Vector2 ScreenPoint(Component component)
    {
        var position = component.Transform.Position;
        return new Vector2(position.X, position.Y);
    }

    /// <summary>
    /// Clicks at the button's position instead of calling its handler, so the press takes the same
    /// input route as a player's. The 30 frames afterwards give tabs and windows time to change
    /// before the caller asserts.
    /// </summary>
    private static void Press(GameSession game, CustomButton button)
    {
        game.Host.Click(ScreenPoint(button));
        game.Host.Step(30);
    }

    /// <summary>
    /// Searches under the selected tab alone, so the tab that holds the component must be open
    /// first. With the wrong tab open the lookup gives null, and the caller fails on its next
    /// member access.
    /// </summary>
    private static T InTab<T>(DebugWindow window) where T : Component => window.createdSelectedTab!.GameObject.GetComponentInChildren<T>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F1_opens_one_debug_window_only_under_the_developer_switch(bool isDeveloper)
    {
        using var game = new GameSession(designedWindows: true, switches: isDeveloper ? Developer : Array.Empty<string>());
        game.Host.PressKey(KeyCode.F1);
        game.Host.Step(30);
        // The second press comes while a developer's window is already open; it must neither close
        // that window nor stack another one.
        game.Host.PressKey(KeyCode.F1);
        game.Host.Step(30);

        // Counting the windows, rather than asking whether one exists, is what exposes a
        // duplicate: two F1 presses must give 1 with the switch and 0 without it.
        Assert.Equal(isDeveloper ? 1 : 0, EngineObject.FindObjectsOfType<DebugWindow>().Length);
        Assert.Equal(isDeveloper, EngineObject.FindObjectOfType<FpsDisplay>().IsAlive());
    }

    [Fact]
    public void With_the_developer_switch_a_steady_frame_still_allocates_nothing()
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        using var game = new GameSession(folder, designedWindows: true, switches: Developer);
        Assert.True(game.InMenu);
        // These 150 frames let start-up and first-use allocations happen before the counter is
        // read, so the next 150 measure the steady state.
        game.Host.Step(150);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(150);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the frame rate label was on, so the zero above includes the cost of the
        // developer display.
        Assert.True(EngineObject.FindObjectOfType<FpsDisplay>()!.label!.Enabled);
    }

    [Fact]
    public void The_close_button_hides_the_window_and_F1_opens_it_again()
    {
        using var game = new GameSession(designedWindows: true, switches: Developer);
        var window = OpenWindow(game);
        Press(game, window.closeButton!);
        Assert.False(window.IsAlive());

        Assert.True(OpenWindow(game).IsAlive());
    }

    [Fact]
    public void A_header_click_switches_tabs_and_the_selected_header_again_changes_nothing()
    {
        using var game = new GameSession(designedWindows: true, switches: Developer);
        var window = OpenWindow(game);
        var main = window.createdSelectedTab!;
        Assert.IsType<DefaultTab>(main);

        // The first header is already selected. Getting the same tab instance back shows that the
        // click did not rebuild the tab.
        Press(game, window.uiTabs[0].tabButton!);
        Assert.Same(main, window.createdSelectedTab);
        Assert.True(window.uiTabs[0].selectedTabObjects[0].ActiveSelf);

        Press(game, window.uiTabs[1].tabButton!);
        Assert.IsType<CommonDebugTab>(window.createdSelectedTab);
        // Switching destroys the old tab instead of hiding it, so a reference to a tab must not be
        // kept across a header press.
        Assert.False(main.IsAlive());
        Assert.False(window.uiTabs[0].selectedTabObjects[0].ActiveSelf);
        Assert.True(window.uiTabs[0].notSelectedTabObjects[0].ActiveSelf);
    }

    /// <summary>
    /// Both templates carry DefaultTab and therefore the same tab name. The lookup by name stops at
    /// the first match, so even the second request clones "First"; an unknown name gives null.
    /// </summary>
    [Fact]
    public void Two_tab_templates_of_one_name_both_show_the_first()
    {
        using var host = new HeadlessHost();
        var first = GameObject.CreateTemplate("First").AddComponent<DefaultTab>();
        var second = GameObject.CreateTemplate("Second").AddComponent<DefaultTab>();
        var template = View.Windows.Templates.ScreenKit.Window<DebugWindow>("Tabs", 0);
        // The header prefab and the tabs have to be on the template before it is instantiated,
        // because the new window already has its selected tab when Instantiate returns.
        template.uiDebugTabPrefab = DebugTemplates.BuildTabHeader();
        template.tabs.Add(first);
        template.tabs.Add(second);

        var window = EngineObject.Instantiate(template);
        Assert.Equal("First(Clone)", window.createdSelectedTab!.GameObject.Name);
        Assert.Null(window.CreateDebugTab("Nothing"));
        var again = window.CreateDebugTab(DefaultTab.TAB_NAME)!;
        Assert.Equal("First(Clone)", again.GameObject.Name);
    }

    [Fact]
    public void Win_closes_the_window_and_wins_the_running_level()
    {
        using var game = new GameSession(designedWindows: true, switches: Developer);
        Assert.True(game.Host.RunUntil(() => game.LevelManager.CurrentLevel != null, 600));
        var window = OpenWindow(game);
        Press(game, window.uiTabs[1].tabButton!);

        Press(game, InTab<CommonDebugGroup>(window).winLevelButton!);
        Assert.False(window.IsAlive());
        Assert.Equal(Game.LevelState.Won, game.LevelManager.LevelState);
    }

    [Fact]
    public void Mirror_on_an_undecided_level_mirrors_it_and_again_unmirrors_it()
    {
        using var game = new GameSession(designedWindows: true, switches: Developer);
        Assert.True(game.Host.RunUntil(() => game.LevelManager.CurrentLevel != null, 600));
        var saver = game.LevelManager.LevelSaver!;
        // The flag has three states. Starting from null, the first press must give true and the
        // second false.
        saver.IsMirrored = null;

        var window = OpenWindow(game);
        Press(game, window.uiTabs[1].tabButton!);
        Press(game, InTab<CommonDebugGroup>(window).mirroredLevelButton!);
        Assert.False(window.IsAlive());
        // The saver is read through the level manager again, so the check holds for the saver now
        // in use and not just for the one captured earlier.
        Assert.True(game.LevelManager.LevelSaver!.IsMirrored);

        window = OpenWindow(game);
        Press(game, window.uiTabs[1].tabButton!);
        Press(game, InTab<CommonDebugGroup>(window).mirroredLevelButton!);
        Assert.False(game.LevelManager.LevelSaver!.IsMirrored);
    }

    /// <summary>
    /// Neither "two" nor the empty string is a number, so the command is refused and the window
    /// stays; "3" is accepted, closes the window and starts level 3.
    /// </summary>
    [Theory]
    [InlineData("two", true)]
    [InlineData("", true)]
    [InlineData("3", false)]
    public void Set_level_plays_the_typed_number_and_a_bad_number_leaves_the_window_open(string typed, bool staysOpen)
    {
        using var game = new GameSession(designedWindows: true, switches: Developer);
        Assert.True(game.Host.RunUntil(() => game.LevelManager.CurrentLevel != null, 600));
        var window = OpenWindow(game);
        Press(game, window.uiTabs[1].tabButton!);
        var group = InTab<CommonDebugGroup>(window);
        group.setLevelInputField!.Content = typed;

        Press(game, group.setLevelButton!);
        Assert.Equal(staysOpen, window.IsAlive());
        if (!staysOpen)
        {
            Assert.True(game.Host.RunUntil(() => game.LevelManager.CurrentLevel != null && game.LevelManager.CurrentLevelNumber == 3, 600));
            // A fresh session plays the tutorial, so the typed number must also be stored as the
            // progress of the Tutorial sequence.
            Assert.Equal(3, game.GameManager.GetLevelNumber(LevelSequenceType.Tutorial));
        }
    }

    [Fact]
    public void Set_level_in_the_menu_with_no_level_launched_changes_nothing()
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        using var game = new GameSession(folder, designedWindows: true, switches: Developer);
        Assert.True(game.InMenu);
        int easy = game.GameManager.GetLevelNumber(LevelSequenceType.Easy);
        var window = OpenWindow(game);
        Press(game, window.uiTabs[1].tabButton!);
        var group = InTab<CommonDebugGroup>(window);
        // The number itself is valid, so the refusal comes from there being no launched level
        // whose sequence it could apply to.
        group.setLevelInputField!.Content = "7";

        Press(game, group.setLevelButton!);
        Assert.True(window.IsAlive());
        Assert.True(game.InMenu);
        Assert.Equal(easy, game.GameManager.GetLevelNumber(LevelSequenceType.Easy));
    }

    [Fact]
    public void The_wallet_buttons_clear_or_add_coins_and_keep_the_window_open()
    {
        using var game = new GameSession(designedWindows: true, switches: Developer);
        var window = OpenWindow(game);
        Press(game, window.uiTabs[1].tabButton!);
        var buttons = window.createdSelectedTab!.GetComponent<CommonDebugGroup>()!.addCurrencyButtonsParent!.GameObject.GetComponentsInChildren<CustomButton>();
        Assert.Equal(new[] { "Clear all currencies", "Add 100 to all currencies", "Add 1K to all currencies" },
            buttons.Select(b => b.ButtonText!.Content).ToArray());
        Assert.Equal(new Color(1f, 0f, 0f, 1f), buttons[0].ButtonText!.Color);

        // A fresh wallet holds 0, so the two presses give 100 + 1000 = 1100. The window stays open
        // throughout, which keeps the button array usable for all three presses.
        Press(game, buttons[1]);
        Press(game, buttons[2]);
        Assert.Equal(1100f, game.Coins);
        Press(game, buttons[0]);
        Assert.Equal(0f, game.Coins);
        Assert.True(window.IsAlive());
    }

    /// <summary>
    /// As a float, -1.0000001 is not exactly -1, so its case passes only if the comparison has a
    /// tolerance. 0 and -2 show that neither zero nor other negative values count as the clear
    /// command.
    /// </summary>
    [Theory]
    [InlineData(-1f, "Clear all currencies")]
    [InlineData(-1.0000001f, "Clear all currencies")]
    [InlineData(0f, "Add 0 to all currencies")]
    [InlineData(-2f, "Add -2 to all currencies")]
    public void Only_about_minus_one_makes_the_red_clear_button(float value, string label)
    {
        using var host = new HeadlessHost();
        var template = DebugTemplates.BuildCommonTab();
        var group = template.GetComponent<CommonDebugGroup>()!;
        group.addCurrencyValues.Clear();
        group.addCurrencyValues.Add(value);

        var tab = EngineObject.Instantiate(template);
        // Initialize creates the buttons from the value list, so the list is replaced on the
        // template beforehand and the button is looked up on the instance afterwards.
        tab.Initialize();
        var button = tab.GetComponent<CommonDebugGroup>()!.addCurrencyButtonsParent!.GetComponentInChildren<CustomButton>()!;
        Assert.Equal(label, button.ButtonText!.Content);
        Assert.Equal(label.StartsWith("Clear", StringComparison.Ordinal), button.ButtonText.Color == CommonDebugGroup.ClearCurrencyTextColor);
    }

    [Fact]
    public void The_disable_ads_toggle_sets_the_opposite_debug_ads_switch()
    {
        using var game = new GameSession(designedWindows: true, switches: Developer);
        var window = OpenWindow(game);
        Press(game, window.uiTabs[1].tabButton!);
        var toggle = InTab<CommonDebugGroup>(window).shouldDisableAds!;
        Assert.False(toggle.IsOn);

        // Turning the toggle on means ads off, hence the inverted check. No frame is stepped in
        // between, so the switch must change during the click itself.
        game.Host.Click(ScreenPoint(toggle));
        Assert.False(DOVRACommon.Api.ApiService.Instance!.IsAdsEnabledInDebug);
    }

    [Fact]
    public void Erasing_preferences_restarts_a_fresh_game_through_the_loading_screen()
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        using var game = new GameSession(folder, designedWindows: true, switches: Developer);
        Assert.True(game.InMenu);
        // Gives the wallet something to lose; without these 50 coins the zero at the end would
        // prove nothing.
        game.App.Resolve<Core.Player.Items.PlayerCurrencyStorage>().AddItem("coins", "test", 50f);

        var window = OpenWindow(game);
        // The reset button sits in the tab that is selected on opening, so no header press is
        // needed.
        Press(game, InTab<ResetPrefsButton>(window).button!);
        var loading = EngineObject.FindObjectOfType<Game.Loading.ApplicationLoadingManager>();
        Assert.True(loading.IsAlive(), "no restart");
        Assert.True(game.Host.RunUntil(() => !loading.IsAlive() || loading!.IsLoaded == true, 2000), "the restart never finished");
        game.Host.Step(3);

        // The skipped tutorial was recorded in the data that has just been erased, so the restart
        // lands in tutorial level 1 instead of the menu.
        Assert.True(game.InLevel);
        Assert.Equal(1, game.LevelManager.CurrentLevelNumber);
        Assert.Equal(0f, game.Coins);
        // A restart that kept the old controller and added a new one would leave two of them
        // answering F1.
        Assert.Single(EngineObject.FindObjectsOfType<DebugController>());
        Assert.True(OpenWindow(game).IsAlive());
    }
}
