using DovraCommon.Touch;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Utils;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace DovraCommon.UI.Windows;

/// <summary>
/// A screen: the root component of a canvas template. Shown by <see cref="WindowManager"/> on a fresh copy, it plays
/// its show animations, stays until hidden, plays its hide animations and destroys itself. Touch input is off while
/// it animates in or out. The hide delay is tied to the window, so a window destroyed (or hidden again) during it
/// does not run the rest of the first hide.
/// </summary>
public abstract class BaseWindow : Behaviour
{
    public const string CLOSE_BUTTON_REASON = "close_button";
    public const string EMPTY_PLACEMENT = "empty";

    public event Action<BaseWindow>? OnShowed;
    public event Action<BaseWindow, bool>? OnHided;
    public event Action<BaseWindow, string>? OnHidedWithReason;

    public Canvas? mainCanvas;
    public RectTransform? mainRectTransform;
    public BaseAnimationList animations = new();
    public bool isNeedDisableTouchOnShow = true;
    public bool isNeedDisableTouchOnHide = true;
    public bool isOverlay;
    public float delayForHide;
    public bool shouldUseTabletCanvasScaler = true;

    private List<BaseAnimation>? showAnimations;
    private List<BaseAnimation>? hideAnimations;
    private bool isHidden;
    private bool isShowed;
    private readonly List<Action> showedCallback = new();
    private TabletCanvasScaler? tabletCanvasScaler;
    private Tween? hideDelay;
    private int hideRequest;
    private bool isHideFinished;

    public RectTransform? CanvasTransform => mainRectTransform;
    public string ShowWindowPlacement { get; private set; } = "";
    public bool IsShowed => isShowed;
    public bool IsHidden => isHidden;
    public TabletCanvasScaler? TabletCanvasScaler => tabletCanvasScaler;

    public List<BaseAnimation> ShowAnimations
    {
        get => showAnimations ??= BuildList(true);
        set => showAnimations = value;
    }

    public List<BaseAnimation> HideAnimations
    {
        get => hideAnimations ??= BuildList(false);
        set => hideAnimations = value;
    }

    protected override void Awake()
    {
        // What the designer's tools fill from the root object.
        mainCanvas ??= GameObject.GetComponent<Canvas>();
        mainRectTransform ??= Transform as RectTransform;
        if (shouldUseTabletCanvasScaler && GameObject.GetComponent<CanvasScaler>() is { } scaler)
        {
            tabletCanvasScaler = new TabletCanvasScaler(scaler);
            tabletCanvasScaler.Initialize();
        }
    }

    protected override void OnDestroy()
    {
        KillOwnTweens();
        // A window removed in the middle of its show or hide (a scene change) must not leave the interface locked.
        if (TouchManager.IsInstanceExist)
        {
            TouchManager.Instance.EnableInput(this);
        }

        Dispose();
    }

    public virtual void Show(string shownWindowPlacement)
    {
        ShowWindowPlacement = shownWindowPlacement;
        if (isNeedDisableTouchOnShow)
        {
            TouchManager.DisableInputStatic(this);
        }

        GameObject.SetActive(true);
        isHidden = false;
        PlayShowAnimations(() =>
        {
            TouchManager.EnableInputStatic(this);
            WindowShowed();
        });
    }

    public virtual void Hide(Action? onComplete = null, string reason = CLOSE_BUTTON_REASON, bool isImmediate = false)
    {
        if (isHideFinished)
        {
            // Already hidden and on its way out at the end of the frame.
            return;
        }

        isShowed = false;
        KillOwnTweens();
        int request = ++hideRequest;
        if (isNeedDisableTouchOnHide)
        {
            TouchManager.DisableInputStatic(this);
        }

        if (delayForHide > 0f && !isImmediate)
        {
            hideDelay = Tweens.DelayedCall(delayForHide, () => HideAfterDelay(request, onComplete, reason)).SetLink(GameObject);
            return;
        }

        HideAfterDelay(request, onComplete, reason, isImmediate);
    }

    public void AddShowedCallback(Action callback)
    {
        if (isShowed)
        {
            callback();
            return;
        }

        showedCallback.Add(callback);
    }

    public void PlayShowAnimations(Action? callback) => ShowAnimations.Show(false, callback);

    public void PlayHideAnimations(Action? callback) => HideAnimations.Hide(false, callback);

    protected virtual void WindowShowed()
    {
        var queued = showedCallback.ToArray();
        isShowed = true;
        foreach (var callback in queued)
        {
            callback();
        }

        showedCallback.Clear();
        OnShowed?.Invoke(this);
    }

    protected virtual void OnHideStarted()
    {
    }

    protected virtual void WindowHided(string reason)
    {
        OnHided?.Invoke(this, true);
        OnHidedWithReason?.Invoke(this, reason);
    }

    /// <summary>Runs after the hide and again when the object is destroyed: overrides must allow a second call.</summary>
    public virtual void Dispose()
    {
    }

    private void HideAfterDelay(int request, Action? onComplete, string reason, bool isImmediate = false)
    {
        hideDelay = null;
        // A later hide, or a destroyed window, takes over: this one ends here.
        if (request != hideRequest || !this.IsAlive())
        {
            return;
        }

        if (isImmediate)
        {
            OnHideStarted();
            HideCompleted(onComplete, reason);
            return;
        }

        PlayHideAnimations(() => HideCompleted(onComplete, reason));
        OnHideStarted();
    }

    private void HideCompleted(Action? onComplete, string reason)
    {
        isHideFinished = true;
        TouchManager.EnableInputStatic(this);
        onComplete?.Invoke();
        WindowHided(reason);
        Dispose();
        if (this.IsAlive())
        {
            Destroy(GameObject);
        }
    }

    private void KillOwnTweens()
    {
        Tweens.Kill(this);
        if (hideDelay is { IsActive: true } delay)
        {
            delay.Kill();
        }
    }

    private List<BaseAnimation> BuildList(bool isShow)
    {
        var list = new List<BaseAnimation>();
        foreach (var animation in animations)
        {
            if (animation.IsAlive() && animation.IsActiveAndEnabled && (isShow ? animation.ShowTime : animation.HideTime) > 0f)
            {
                list.Add(animation);
            }
        }

        return list;
    }
}
