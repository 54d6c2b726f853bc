/*
 * Checks the main menu that MainMenuWindowController builds from a dictionary of level sequences
 * and level numbers. Open creates the controller on the fixture's window manager and records the
 * sequence of a pressed button, so a test can read both the texts and the order of presses. xUnit
 * creates a new instance of the class for each test, so wallet, windows and container start fresh,
 * and Dispose takes the fixture down afterwards.
 */
using Core.Managers.Level;
using Engine;
using Ui.Tests.Screens.Support;
using View.Windows;

namespace Ui.Tests.Screens.MainMenu;

public sealed class MainMenuWindowTests : IDisposable
{
    private readonly ScreensFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Without a list the press callback does nothing, which suits tests that only look at the
    /// layout. The callback's second argument is ignored.
    /// </summary>
    private MainMenuWindowController Open(Dictionary<LevelSequenceType, int> levels, List<LevelSequenceType>? pressed = null) =>
        new(fx.Windows, levels, (sequence, _) => pressed?.Add(sequence));

    [Fact]
    public void General_mode_shows_only_the_play_button()
    {
        var pressed = new List<LevelSequenceType>();
        var window = Open(new() { [LevelSequenceType.General] = 12 }, pressed).MainMenuWindow!;
        fx.Settle();

        Assert.True(window.playGeneralButton!.GameObject.ActiveSelf);
        Assert.False(window.playEasyButton!.GameObject.ActiveSelf);
        Assert.False(window.playHardButton!.GameObject.ActiveSelf);
        Assert.Equal("Play", window.playGeneralButton.sequenceText!.Content);
        Assert.Equal("Level 12", window.playGeneralButton.levelText!.Content);

        window.playGeneralButton.button!.Press();
        Assert.Equal(new[] { LevelSequenceType.General }, pressed);
    }

    [Fact]
    public void Easy_and_hard_mode_show_relax_and_expert_with_their_own_levels()
    {
        var pressed = new List<LevelSequenceType>();
        var window = Open(new() { [LevelSequenceType.Easy] = 4, [LevelSequenceType.Hard] = 9 }, pressed).MainMenuWindow!;
        fx.Settle();

        Assert.False(window.playGeneralButton!.GameObject.ActiveSelf);
        Assert.Equal(("Relax", "Level 4"), (window.playEasyButton!.sequenceText!.Content, window.playEasyButton.levelText!.Content));
        Assert.Equal(("Expert", "Level 9"), (window.playHardButton!.sequenceText!.Content, window.playHardButton.levelText!.Content));

        // Hard is pressed before Easy so that the recorded order differs from the order of the
        // dictionary entries.
        window.playHardButton.button!.Press();
        window.playEasyButton.button!.Press();
        Assert.Equal(new[] { LevelSequenceType.Hard, LevelSequenceType.Easy }, pressed);
    }

    [Fact]
    public void Texts_narrower_than_their_cap_take_their_own_width_and_wider_ones_the_cap()
    {
        var window = Open(new() { [LevelSequenceType.Easy] = 4 }).MainMenuWindow!;
        var button = window.playEasyButton!;

        button.Setup("Relax", "Level 4");
        Assert.Equal(button.sequenceText!.PreferredWidth, button.sequenceText.RectTransform.Rect.Width, 1);
        Assert.True(button.sequenceText.RectTransform.Rect.Width < 220f);

        // The caps are 220 for the sequence text and 273 for the level text. The preferred width
        // is checked first, to prove that the long text really exceeds its cap.
        button.Setup("Relax relax relax relax", "Level 4444444444444444");
        Assert.True(button.sequenceText.PreferredWidth > 220f);
        Assert.Equal(220f, button.sequenceText.RectTransform.Rect.Width, 1);
        Assert.Equal(273f, button.levelText!.RectTransform.Rect.Width, 1);
    }

    [Fact]
    public void Coin_bar_follows_the_wallet_until_disposed()
    {
        var controller = Open(new() { [LevelSequenceType.General] = 1 });
        var bar = controller.MainMenuWindow!.currencyBar!;
        Assert.Equal("100", bar.countText!.Content);
        // The fixture starts the wallet with 100 coins, so this makes 1500, written as "1.5K".
        fx.Wallet.AddItem("coins", "test", 1400f);
        Assert.Equal("1.5K", bar.countText.Content);

        controller.HideAndDispose();
        // The wallet now holds 2500, so an unchanged "1.5K" shows that the bar stopped listening.
        fx.Wallet.AddItem("coins", "test", 1000f);
        Assert.Equal("1.5K", bar.countText.Content);
        fx.Settle();
        Assert.False(controller.MainMenuWindow.IsAlive());
    }
}
