/*
 * Checks each listed window text twice, first with no translation set, where the English words
 * must show, and then with an entry for its key. A row of Texts gives the window's name, the key
 * and the English words; Show turns the name into a typed Show call, and Label finds the text by
 * key.
 */
using DovraCommon.UI.Windows;
using Engine;
using Ui.Tests.Screens.Support;
using View.Windows;

namespace Ui.Tests.Screens;

/// <summary>The end-of-level and rate-us windows say what they are: a title (and a line) from the table, in English without it.</summary>
public sealed class WindowTitlesTests
{
    /// <summary>
    /// Windows are named by string, so a new window needs a row here and an arm in Show as well.
    /// </summary>
    public static TheoryData<string, string, string> Texts => new()
    {
        { nameof(WinWindow), "winwindow_title", "Level complete!" },
        { nameof(OnEnemyLoseWindow), "losewindow_enemy_title", "Too strong!" },
        { nameof(OnEnemyLoseWindow), "losewindow_enemy_text", "That enemy's number was bigger than yours." },
        { nameof(NegativeNumberLoseWindow), "losewindow_zero_title", "Out of power!" },
        { nameof(NegativeNumberLoseWindow), "losewindow_zero_text", "Your number fell to zero or below." },
        { nameof(LoseWithTimerWindow), "losewindow_time_title", "Time's up!" },
        { nameof(OnFinishLoseWindow), "losewindow_finish_title", "Not enough!" },
        { nameof(OnFinishLoseWindow), "losewindow_finish_text", "Reach the finish with a bigger number." },
        { nameof(RateUsWindow), "ratewindow_title", "Enjoying Velmora?" },
        { nameof(RateUsWindow), "ratewindow_question", "Tap a star to rate the game!" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_window_shows_its_text_from_the_table_or_its_english_words(string window, string key, string english)
    {
        using (var fx = new ScreensFixture())
        {
            Assert.Equal(english, Label(Show(fx, window), key).Content);
        }

        // A second fixture lets the translation be in place before the window is shown.
        using (var fx = new ScreensFixture())
        {
            // The quotes make this differ from both the bare key and the English words, so neither
            // can pass for a translation.
            fx.Api.translations[key] = "«" + key + "»";
            Assert.Equal("«" + key + "»", Label(Show(fx, window), key).Content);
        }
    }

    /// <summary>
    /// A type argument must be known at compile time, so each name needs its own arm; an unknown
    /// name throws instead of giving null.
    /// </summary>
    private static BaseWindow Show(ScreensFixture fx, string window) => window switch
    {
        nameof(WinWindow) => fx.Windows.Show<WinWindow>()!,
        nameof(OnEnemyLoseWindow) => fx.Windows.Show<OnEnemyLoseWindow>()!,
        nameof(NegativeNumberLoseWindow) => fx.Windows.Show<NegativeNumberLoseWindow>()!,
        nameof(LoseWithTimerWindow) => fx.Windows.Show<LoseWithTimerWindow>()!,
        nameof(OnFinishLoseWindow) => fx.Windows.Show<OnFinishLoseWindow>()!,
        nameof(RateUsWindow) => fx.Windows.Show<RateUsWindow>()!,
        _ => throw new ArgumentOutOfRangeException(nameof(window), window, "No such window."),
    };

    private static Engine.UI.Text Label(BaseWindow window, string key)
    {
        // Inactive children are searched too, so a hidden label fails on the visibility check
        // below and not as missing. Single also fails when two labels share the key.
        var label = window.GameObject.GetComponentsInChildren<LocalizedLabel>(true).Single(l => l.key == key);
        Assert.True(label.GameObject.ActiveInHierarchy);
        return label.text!;
    }
}
