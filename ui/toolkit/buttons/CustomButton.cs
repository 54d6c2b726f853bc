/*
 * Couples an engine button with lock looks, a show/hide animation, click feedback and a
 * press-scale. Awake hooks the engine button's click to ButtonClicked and may create a controller
 * that listens to OnPressed and OnUnPressed, which the pointer handlers raise. Lock and Unlock
 * change the look, then the controller's animation flag, then the engine button. Show and Hide
 * work on that same flag and on the button's Enabled state but leave IsLocked alone. OnDestroy
 * removes the click hook and disposes the controller.
 */
using DovraCommon.CustomTypes;
using DovraCommon.Managers;
using DovraCommon.SoundManager;
using DovraCommon.UI.Animations;
using DOVRACommon.SoundManager;
using DOVRACommon.SoundManager.Configs;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DovraCommon.UI.Buttons;

/// <summary>
/// The game's pressable control, beside an engine button on the same object: click, press and release events, a
/// lock state with its own look, an optional show/hide animation, a click sound and haptic, and a press-scale that
/// shrinks the button while held and still clicks when the finger is lifted inside the button's unshrunk outline.
/// </summary>
public class CustomButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const string DEFAULT_SOUND_KEY = GameSoundTable.BUTTON;
    public const int NO_HAPTIC = -1;
    public const int SELECTION_HAPTIC = 0;

    public event Action<CustomButton>? OnClick;
    public event Action<CustomButton>? OnPressed;
    public event Action<CustomButton, PointerEventData>? OnUnPressed;

    public Button? button;
    public Image? buttonImage;
    public BaseAnimation? showHideAnimation;
    public bool shouldSetNativeSize;
    public bool isLockedOnStart;
    public RectTransform? rectTransform;
    public Text? buttonText;
    public bool isNeedChangeTextStyle;
    public Color normalTextColor = Color.White;
    /// <summary>
    /// A colour of all zeros means no locked colour: LockOnlyVisual then leaves the label's colour
    /// as it is.
    /// </summary>
    public Color lockedTextColor = Color.Clear;
    public Material? normalTextMaterial;
    public Material? lockedTextMaterial;
    public Sprite? normalSprite;
    public Sprite? lockedSprite;
    public List<InterfaceLink<ILockable>> additionalLockables = new();
    public bool shouldChangeObjectsOnLock;
    public ObjectSwitch objectsOnLock = new();
    public bool shouldChangeObjectsOnUnlock;
    public ObjectSwitch objectsOnUnlock = new();
    public bool shouldUsePressedScaleAnimation;
    public SoundKey soundKey = new(DEFAULT_SOUND_KEY);
    public int hapticType = NO_HAPTIC;

    /// <summary>
    /// Null until Awake, and for good when shouldUsePressedScaleAnimation was off then, so each use
    /// checks it first.
    /// </summary>
    private PressedButtonAnimationController? pressedButtonAnimationController;

    public bool IsLocked { get; set; }
    public Button? Button => button;
    public Text? ButtonText => buttonText;
    public BaseAnimation? ShowHideAnimation => showHideAnimation;
    public RectTransform? RectTransform => rectTransform;
    public Sprite? NormalSprite => normalSprite;
    public Image? Image => buttonImage;
    public PressedButtonAnimationController? PressedButtonAnimationController => pressedButtonAnimationController;

    /// <summary>The show/hide animation's shown state; a button without one must not be asked.</summary>
    public bool IsShow => showHideAnimation!.IsShow;

    /// <summary>What adding the component in the editor fills in: references from its own object and the usual click feedback.</summary>
    public void FillDesignDefaults()
    {
        button = GameObject.GetComponent<Button>();
        showHideAnimation = GameObject.GetComponent<BaseAnimation>();
        buttonImage = GameObject.GetComponent<Image>();
        rectTransform = Transform as RectTransform;
        buttonText = GameObject.GetComponentInChildren<Text>(true);
        // Takes the sprite showing now as the normal one, so fill the defaults while the button
        // has its unlocked look.
        normalSprite = buttonImage?.Sprite;
        if (buttonText is not null)
        {
            normalTextColor = buttonText.Color;
            normalTextMaterial = buttonText.FontSharedMaterial;
        }

        soundKey = new SoundKey(DEFAULT_SOUND_KEY);
        hapticType = SELECTION_HAPTIC;
        shouldUsePressedScaleAnimation = true;
    }

    protected override void Awake()
    {
        button ??= GameObject.GetComponent<Button>();
        rectTransform ??= Transform as RectTransform;
        if (isLockedOnStart)
        {
            Lock(false);
        }

        button?.OnClick.AddListener(ButtonClicked);
        if (shouldUsePressedScaleAnimation)
        {
            pressedButtonAnimationController = new PressedButtonAnimationController(Utilities.defaultPressedButtonAnimationConfig, this);
        }
    }

    protected override void OnDestroy()
    {
        button?.OnClick.RemoveListener(ButtonClicked);
        pressedButtonAnimationController?.Dispose();
    }

    public virtual void OnPointerDown(PointerEventData eventData) => OnPressed?.Invoke(this);

    public virtual void OnPointerUp(PointerEventData eventData) => OnUnPressed?.Invoke(this, eventData);

    /// <summary>
    /// With changeInteractable true the engine button's Interactable goes false; otherwise its
    /// Enabled does. Unlock has to be given the same value: after Lock(true), Unlock(false) sets
    /// Enabled and leaves Interactable false.
    /// </summary>
    public virtual void Lock(bool changeInteractable)
    {
        LockOnlyVisual();
        if (pressedButtonAnimationController is not null)
        {
            // When a click handler locks the button during a release, the controller sees this
            // flag after the click and starts no return tween. ForceStop kills a running tween at
            // the scale it has reached.
            pressedButtonAnimationController.IsAnimationLocked = true;
            pressedButtonAnimationController.ForceStop();
        }

        SetButtonAvailable(false, changeInteractable);
        IsLocked = true;
    }

    public virtual void Unlock(bool changeInteractable)
    {
        UnlockOnlyVisual();
        if (pressedButtonAnimationController is not null)
        {
            pressedButtonAnimationController.IsAnimationLocked = false;
        }

        SetButtonAvailable(true, changeInteractable);
        IsLocked = false;
    }

    /// <summary>Raises <see cref="OnClick"/>, then plays the click sound, then the haptic.</summary>
    protected virtual void ButtonClicked()
    {
        // Handlers run first, so a soundKey or hapticType they set applies to this very click, and
        // sound and haptic still follow when they lock the button.
        OnClick?.Invoke(this);
        if (DovraCommon.SoundManager.SoundManager.Instance is { } sounds)
        {
            sounds.Play(soundKey);
        }

        if (hapticType != NO_HAPTIC)
        {
            HapticsManager.Haptic(hapticType);
        }
    }

    /// <summary>
    /// Hands the callback to the show animation, or runs it at once when there is no animation or
    /// it is already shown. With isNeedUnlock it then reverses what Hide did to the engine button
    /// and the press-scale; the locked look, Interactable and IsLocked stay as they are.
    /// </summary>
    public void Show(bool isImmediately = false, Action? callback = null, bool isNeedUnlock = false)
    {
        void Shown()
        {
            callback?.Invoke();
            if (isNeedUnlock)
            {
                if (button is not null) button.Enabled = true;
                if (pressedButtonAnimationController is not null) pressedButtonAnimationController.IsAnimationLocked = false;
            }
        }

        if (showHideAnimation.IsAlive() && !showHideAnimation!.IsShow)
        {
            showHideAnimation.Show(isImmediately, Shown, 0f, true);
        }
        else
        {
            Shown();
        }
    }

    public void Hide(bool isImmediate = false, Action? callback = null)
    {
        // Input goes off before the animation starts, so the button cannot be pressed while it
        // hides. Nothing here turns it back on: a later Show needs isNeedUnlock, or Unlock(false)
        // must be called.
        if (button is not null) button.Enabled = false;
        if (pressedButtonAnimationController is not null) pressedButtonAnimationController.IsAnimationLocked = true;
        if (showHideAnimation.IsAlive())
        {
            if (showHideAnimation!.IsShow)
            {
                showHideAnimation.Hide(isImmediate, callback, 0f, true);
            }
            else
            {
                // Already hidden: nothing to wait for.
                callback?.Invoke();
            }

            return;
        }

        callback?.Invoke();
    }

    public void SetText(string text)
    {
        if (buttonText.IsAlive()) buttonText!.Content = text;
    }

    /// <summary>
    /// Changes appearance only; the engine button, the press-scale and IsLocked are untouched, so
    /// the control still clicks.
    /// </summary>
    public void LockOnlyVisual()
    {
        if (lockedSprite is not null) SetSprite(lockedSprite);
        foreach (var link in additionalLockables)
        {
            link.Value?.Lock();
        }

        if (buttonText.IsAlive() && isNeedChangeTextStyle)
        {
            var c = lockedTextColor;
            // The squared length is compared with 1e-10, which is a length of 0.00001. All zeros
            // give 0 and are skipped, while opaque black (0, 0, 0, 1) gives 1 and is applied.
            if (c.R * c.R + c.G * c.G + c.B * c.B + c.A * c.A >= 1e-10f)
            {
                buttonText!.Color = lockedTextColor;
            }

            if (lockedTextMaterial is not null) buttonText!.FontSharedMaterial = lockedTextMaterial;
        }

        // Lock and unlock have separate pairs: unlocking turns nothing from this one back unless
        // objectsOnUnlock names the same objects the other way round.
        if (shouldChangeObjectsOnLock) objectsOnLock.Apply();
    }

    public void UnlockOnlyVisual()
    {
        if (normalSprite is not null) SetSprite(normalSprite);
        foreach (var link in additionalLockables)
        {
            link.Value?.Unlock();
        }

        if (buttonText.IsAlive() && isNeedChangeTextStyle)
        {
            // No all-zero check here, unlike the locked colour: with isNeedChangeTextStyle on,
            // normalTextColor is written as it stands, so it must hold the label's real colour.
            buttonText!.Color = normalTextColor;
            if (normalTextMaterial is not null) buttonText.FontSharedMaterial = normalTextMaterial;
        }

        if (shouldChangeObjectsOnUnlock) objectsOnUnlock.Apply();
    }

    private void SetSprite(Sprite sprite)
    {
        if (!buttonImage.IsAlive()) return;
        buttonImage!.Sprite = sprite;
        if (shouldSetNativeSize) buttonImage.SetNativeSize();
    }

    private void SetButtonAvailable(bool isAvailable, bool changeInteractable)
    {
        if (button is null) return;
        if (changeInteractable) button.Interactable = isAvailable;
        else button.Enabled = isAvailable;
    }
}
