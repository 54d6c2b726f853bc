/*
 * Shows a play button for each sequence that has a level number and reports presses as one event
 * carrying the sequence. Awake wires the buttons once, and SetupButtons then decides which are
 * visible and what they say. A button that is not assigned is skipped in both steps.
 */
using System.Globalization;
using Core.Managers.Level;
using DovraCommon.UI.Windows;
using Engine;

namespace View.Windows;

/// <summary>The main menu: the coin bar and one play button per level sequence the game runs.</summary>
public sealed class MainMenuWindow : BaseWindow
{
    public const string LEVEL_NUMBER_FORMAT = "Level {0}";

    /// <summary>
    /// Setup indexes this table directly, so a sequence given a button must have an entry here or
    /// showing it throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<LevelSequenceType, string> sequenceTypeToText = new Dictionary<LevelSequenceType, string>
    {
        [LevelSequenceType.Easy] = "Relax",
        [LevelSequenceType.Hard] = "Expert",
        [LevelSequenceType.General] = "Play",
    };

    public GameObject? currencyBarPrefab;
    public CurrencyBar? currencyBar;
    public PlayLevelButton? playEasyButton;
    public PlayLevelButton? playHardButton;
    public PlayLevelButton? playGeneralButton;

    public event Action<LevelSequenceType>? OnPlayButtonClicked;

    public CurrencyBar? CurrencyBar => currencyBar;

    protected override void Awake()
    {
        base.Awake();
        // The lambda reads the event at the moment of the press, so handlers added after Awake are
        // still called.
        if (playEasyButton != null) playEasyButton.OnClick += _ => OnPlayButtonClicked?.Invoke(LevelSequenceType.Easy);
        if (playHardButton != null) playHardButton.OnClick += _ => OnPlayButtonClicked?.Invoke(LevelSequenceType.Hard);
        if (playGeneralButton != null) playGeneralButton.OnClick += _ => OnPlayButtonClicked?.Invoke(LevelSequenceType.General);
    }

    public void SetupButtons(IReadOnlyDictionary<LevelSequenceType, int> levelSequenceType)
    {
        Setup(playEasyButton, LevelSequenceType.Easy, levelSequenceType);
        Setup(playHardButton, LevelSequenceType.Hard, levelSequenceType);
        Setup(playGeneralButton, LevelSequenceType.General, levelSequenceType);
    }

    private static void Setup(PlayLevelButton? button, LevelSequenceType sequence, IReadOnlyDictionary<LevelSequenceType, int> levels)
    {
        if (button == null)
        {
            return;
        }

        // A sequence missing from the dictionary hides its button. With only General mapped to 12,
        // the Easy and Hard buttons are switched off and the third reads "Play" and "Level 12".
        bool isShown = levels.TryGetValue(sequence, out int number);
        button.GameObject.SetActive(isShown);
        if (isShown)
        {
            button.Setup(sequenceTypeToText[sequence], string.Format(CultureInfo.InvariantCulture, LEVEL_NUMBER_FORMAT, number));
        }
    }
}
