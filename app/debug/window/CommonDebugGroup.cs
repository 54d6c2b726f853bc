/*
 * Wires debug buttons and toggles to the running level, the wallet and two debug switches. The
 * owning tab calls Initialize once on each fresh copy of the group, which attaches the click
 * handlers and builds one currency button per entry in addCurrencyValues. Handlers keep no level
 * or wallet reference: they look the target up on each click and do nothing to it when it is
 * absent. Commands that should close the window call HideDebugWindow, whose event passes through
 * the tab to the window.
 */
using System.Globalization;
using System.Numerics;
using Core.Common.LongNumber;
using Core.Currency;
using Core.Managers.Level;
using Core.Player.Items;
using DovraCommon.Extensions;
using DovraCommon.UI.Buttons;
using DOVRACommon.Api;
using Engine;
using Engine.SceneManagement;
using Engine.UI;
using Game.Extensions;

namespace Game.Debug;

/// <summary>
/// Commands on the running level (win, lose, jump to a level number, mirror the board) and on the wallet. Each
/// command finds the level manager when it runs, so the group works in the menu too and simply skips what needs
/// a level.
/// </summary>
public class CommonDebugGroup : DebugGroup
{
    public const string ADD_CURRENCY_TEXT_FORMAT = "Add {0} to all currencies";
    public const string CLEAR_CURRENCY_TEXT = "Clear all currencies";
    public const string ADD_CURRENCY_PLACEMENT = "DebugCommonGroup";
    public const float CURRENCY_BUTTON_SPACING = 20f;
    public static readonly Color ClearCurrencyTextColor = new(1f, 0f, 0f, 1f);

    public Toggle? shouldEnableOverlayDebugButtons;
    public Toggle? shouldDisableAds;
    public CustomButton? loseWithHighScoreButton;
    public CustomButton? loseButton;
    public CustomButton? winLevelButton;
    public CustomButton? setLevelButton;
    public CustomButton? mirroredLevelButton;
    public InputField? setLevelInputField;
    public CustomButton? addCurrencyButtonPrefab;
    public Transform? addCurrencyButtonsParent;
    /// <summary>
    /// One button is made per entry, in list order. An amount of about -1 is a marker for the clear
    /// button, not a sum to add.
    /// </summary>
    public List<LongNumber> addCurrencyValues = new();

    private DebugController? debugController;

    /// <summary>
    /// The found controller is cached, and the scene is searched again once the cached one is no
    /// longer alive. The result can still be null.
    /// </summary>
    public DebugController? DebugController => debugController.IsAlive() ? debugController : debugController = FindObjectOfType<DebugController>();

    public override void Initialize()
    {
        if (shouldEnableOverlayDebugButtons.IsAlive())
        {
            // The stored state is shown before the listener is added and without notifying, so
            // opening the tab never writes the switch back.
            shouldEnableOverlayDebugButtons!.SetIsOnWithoutNotify(DebugController.IsOverlayDebugButtonsEnabled);
            shouldEnableOverlayDebugButtons.OnValueChanged.AddListener(isOn => DebugController.IsOverlayDebugButtonsEnabled = isOn);
        }

        if (shouldDisableAds.IsAlive())
        {
            // The toggle is the inverse of the service flag: on means ads are disabled. With no
            // service the pattern fails and the toggle starts off.
            shouldDisableAds!.SetIsOnWithoutNotify(ApiService.Instance is { IsAdsEnabledInDebug: false });
            shouldDisableAds.OnValueChanged.AddListener(isOn =>
            {
                if (ApiService.Instance is { } api)
                {
                    api.IsAdsEnabledInDebug = !isOn;
                }
            });
        }

        Subscribe(loseButton, LoseButton_OnClick);
        Subscribe(loseWithHighScoreButton, LoseButton_OnClick);
        Subscribe(winLevelButton, WinLevelButton_OnClick);
        Subscribe(setLevelButton, SetLevelButton_OnClick);
        Subscribe(mirroredLevelButton, MirroredLevelButton_OnClick);
        InitializeCurrencyButtons();
    }

    public void InitializeCurrencyButtons()
    {
        if (!addCurrencyButtonPrefab.IsAlive())
        {
            return;
        }

        // Distance between the tops of neighbouring buttons. A prefab 80 high gives 80 + 20 = 100,
        // so the buttons sit at offsets 0, -100 and -200 from the prefab's own position.
        float step = ((RectTransform)addCurrencyButtonPrefab!.Transform).SizeDelta.Y + CURRENCY_BUTTON_SPACING;
        for (int i = 0; i < addCurrencyValues.Count; i++)
        {
            var value = addCurrencyValues[i];
            var button = Instantiate(addCurrencyButtonPrefab!, addCurrencyButtonsParent, false);
            // One under the other, from the top of the parent down.
            var rect = (RectTransform)button.Transform;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, rect.AnchoredPosition.Y - step * i);
            if (value.amount.Approximately(-1f))
            {
                button.SetText(CLEAR_CURRENCY_TEXT);
                if (button.ButtonText.IsAlive())
                {
                    button.ButtonText!.Color = ClearCurrencyTextColor;
                    // Set along with the current colour, so that the button's own normal colour
                    // agrees with the red.
                    button.normalTextColor = ClearCurrencyTextColor;
                }

                button.OnClick += _ => ClearCurrencies();
            }
            else
            {
                float amount = value.amount;
                button.SetText(string.Format(CultureInfo.InvariantCulture, ADD_CURRENCY_TEXT_FORMAT, value.ToString()));
                button.OnClick += _ => AddCoins(amount);
            }
        }
    }

    /// <summary>
    /// Unassigned buttons are skipped, so a prefab may leave out any of these commands. The lambda
    /// drops the click's argument and is never detached, so a second call would make the command
    /// run twice per click.
    /// </summary>
    private static void Subscribe(CustomButton? button, Action onClick)
    {
        if (button.IsAlive())
        {
            button!.OnClick += _ => onClick();
        }
    }

    private static LevelManagerBehaviour? FindLevelManager() => FindObjectOfType<LevelManagerBehaviour>();

    /// <summary>
    /// Gives null when the container is missing or disposed, or holds no wallet; callers then skip
    /// the operation through the null-conditional call.
    /// </summary>
    private static PlayerCurrencyStorage? FindWallet() =>
        GameExtensions.Container is { IsDisposed: false } container && container.TryResolve<PlayerCurrencyStorage>() is { } wallet ? wallet : null;

    private void LoseButton_OnClick()
    {
        FindLevelManager()?.FailWithRevive(FailType.LessOrEqualZero);
        // Runs even when no level manager was found, so the click closes the window either way.
        HideDebugWindow();
    }

    private void WinLevelButton_OnClick()
    {
        FindLevelManager()?.WinLevel();
        HideDebugWindow();
    }

    private void SetLevelButton_OnClick()
    {
        string text = setLevelInputField.IsAlive() ? setLevelInputField!.Content : string.Empty;
        // Empty, non-numeric or out-of-range text fails to parse, and the window stays open for
        // another try.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out int levelNumber))
        {
            return;
        }

        if (GameExtensions.Container is not { IsDisposed: false } container || container.TryResolve<GameManager>() is not { } gameManager)
        {
            return;
        }

        // With no level launched since start there is no sequence to move: nothing changes and the window stays.
        var sequence = gameManager.CurrentLevelSequenceType;
        if (sequence == LevelSequenceType.None)
        {
            return;
        }

        // The number must be stored first, because the next call plays whatever level is current
        // for this sequence.
        gameManager.SetLevelNumber(sequence, levelNumber);
        gameManager.TryPlayCurrentLevel(sequence, LoadSceneMode.Single, null);
        HideDebugWindow();
    }

    private void MirroredLevelButton_OnClick()
    {
        var levelManager = FindLevelManager();
        if (!levelManager.IsAlive())
        {
            return;
        }

        if (levelManager!.LevelSaver is { } saver)
        {
            // An unset flag counts as not mirrored: null becomes true, true becomes false, false
            // becomes true. The flip comes before the restart so that the restarted level can pick
            // it up.
            saver.IsMirrored = saver.IsMirrored is { } isMirrored ? !isMirrored : true;
        }

        levelManager.RestartLevel(false);
        HideDebugWindow();
    }

    private static void ClearCurrencies() => FindWallet()?.Clear();

    private static void AddCoins(float amount) => FindWallet()?.AddItem(CurrencyKey.Coins.key, ADD_CURRENCY_PLACEMENT, amount);
}
