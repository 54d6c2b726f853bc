/*
 * Runs the start-up splash from its first frame until the game takes over. Start resets the shown
 * state and, after a short delay, StartLoading launches parallel coroutines and a timed progress
 * tween. These meet only through fields: WaitForSceneLoad sets scenesLoaded, the tween sets
 * isEnded, and FadeOut polls both along with the SDK's readiness. FadeOut then fades the group and
 * calls EndSplash, which publishes IsLoaded, notifies listeners and gives back the input that
 * WaitForSceneLoad took.
 */
using System.Collections;
using DovraCommon.Touch;
using DovraCommon.UI.Utils;
using DOVRACommon.Api;
using Engine;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.Tweening;
using Engine.UI;

namespace Game.Loading;

/// <summary>
/// The studio's reusable splash: a logo and a bar that runs to 96% while the first game scene loads (after the SDK
/// has started, when so set); it fades out once the scene is in, the bar has run and the SDK is ready, and then
/// hands input to the game. The first launch's start and end are reported as tutorial steps.
/// </summary>
public class SplashScreen : Behaviour
{
    // The game's own loading screen reports the same steps under the same keys.
    public const string HIDE_CANVAS_TWEEN_ID = ApplicationLoadingManager.HIDE_CANVAS_TWEEN_ID;
    public const string TUTORIAL_NAME = ApplicationLoadingManager.TUTORIAL_NAME;
    public const string START_LOADING = ApplicationLoadingManager.START_LOADING_STEP;
    public const string FINISH_LOADING = ApplicationLoadingManager.FINISH_LOADING_STEP;
    public const string IS_FIRST_LOADING = ApplicationLoadingManager.IS_FIRST_LOADING_KEY;
    public const float MAX_PROGRESS = ApplicationLoadingManager.MAX_PROGRESS;
    public const float HIDE_DURATION = ApplicationLoadingManager.HIDE_DURATION;

    /// <summary>
    /// Handlers are held per engine runtime, like the loaded flag, so one launch's subscribers are
    /// not called by another. These are raised from EndSplash, after the fade, not when the scene
    /// itself finishes loading.
    /// </summary>
    private static readonly RuntimeStatic<Action?> onGameSceneLoadHandlers = new();

    public static event Action? OnGameSceneLoad { add => onGameSceneLoadHandlers.Value += value; remove => onGameSceneLoadHandlers.Value -= value; }
    /// <summary>
    /// Raised once all waits are over, just before the fade tween is made, so the splash is still
    /// fully visible.
    /// </summary>
    private static readonly RuntimeStatic<Action?> onSplashEndLoadingHandlers = new();

    public static event Action? OnSplashEndLoading { add => onSplashEndLoadingHandlers.Value += value; remove => onSplashEndLoadingHandlers.Value -= value; }
    private static readonly RuntimeStatic<Action?> onSplashStartHideHandlers = new();

    public static event Action? OnSplashStartHide { add => onSplashStartHideHandlers.Value += value; remove => onSplashStartHideHandlers.Value -= value; }
    /// <summary>
    /// Raised right before the scene load begins. It follows the SDK's start only when
    /// isNeedLoadSceneAfterKorvex is set; otherwise it comes without any wait.
    /// </summary>
    private static readonly RuntimeStatic<Action?> onKorvexFetchedHandlers = new();

    public static event Action? OnKorvexFetched { add => onKorvexFetchedHandlers.Value += value; remove => onKorvexFetchedHandlers.Value -= value; }

    /// <summary>Unset before a splash starts, false while it loads, true once it has faded out.</summary>
    public static bool? IsLoaded { get => isLoaded.Value; private set => isLoaded.Value = value; }

    // The running game's splash state: a new engine runtime (a new launch) starts without it.
    private static readonly RuntimeStatic<bool?> isLoaded = new();

    public float delayBeforeLoad = 1f;
    public float minLoadTime = 2f;
    public Canvas? canvas;
    public CanvasGroup? group;
    public Image? progressImage;
    public Text? progressText;
    public EventSystem? eventSystem;
    public bool isNeedLoadSceneAfterKorvex;
    public Image? logoImage;
    public Sprite? chinaLogoSprite;
    public bool shouldUseTableCanvasScaler;
    public CanvasScaler? canvasScaler;

    private bool scenesLoaded;
    /// <summary>
    /// True once the progress tween completes, which makes minLoadTime a lower bound on how long
    /// the bar shows.
    /// </summary>
    private bool isEnded;
    private AsyncOperation? async;
    /// <summary>
    /// Read once in Start, before FadeOut writes the key, so it keeps its answer for the whole
    /// launch and both tutorial steps agree.
    /// </summary>
    private bool isFirstLoading;
    private TabletCanvasScaler? tabletCanvasScaler;

    public bool IsFirstLoading => isFirstLoading;

    public float Progress { get; private set; }

    /// <summary>
    /// The pattern is also false while there is no ApiService instance, so loops that wait on it
    /// need no null check of their own.
    /// </summary>
    private static bool IsSdkInitialized => ApiService.Instance is { IsInitialized: true };


    public void SetVisualProgress(float progress)
    {
        Progress = progress;
        LoadingProgress.Show(progressImage, progressText, progress);
    }

    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        if (shouldUseTableCanvasScaler && canvasScaler.IsAlive())
        {
            tabletCanvasScaler = new TabletCanvasScaler(canvasScaler!);
            tabletCanvasScaler.Initialize();
        }

        IsLoaded = false;
        SetVisualProgress(0f);
        isFirstLoading = !Preferences.HasKey(IS_FIRST_LOADING);
        // With the defaults, loading starts after 1 second and the bar needs 2 more, so the fade
        // cannot begin before about 3 seconds.
        Tweens.Sequence()
            .AppendInterval(delayBeforeLoad)
            .AppendCallback(StartLoading)
            .SetLink(GameObject);

        // The match is case-sensitive: "Chinese" passes, "chinese" does not. The replacement
        // sprite may have other dimensions, hence the resize to its native size.
        if (SystemInfo.Language.Contains("Chi", StringComparison.Ordinal) && chinaLogoSprite != null && logoImage.IsAlive())
        {
            logoImage!.Sprite = chinaLogoSprite;
            logoImage.SetNativeSize();
        }
    }

    private void StartLoading()
    {
        // Starting the fade routine first is harmless: isEnded is still false, so it only waits.
        StartCoroutine(FadeOut());
        StartCoroutine(TrackFirstLaunch());
        if (isNeedLoadSceneAfterKorvex)
        {
            StartCoroutine(WaitForSdk());
        }
        else
        {
            BeginFirstSceneLoad();
        }

        // The bar follows time, not the real load. With minLoadTime at 2 it reads 48% after one
        // second, then rests at MAX_PROGRESS until the scene and the SDK are ready.
        Tweens.Float(0f, MAX_PROGRESS, minLoadTime, SetVisualProgress)
            .SetEase(Ease.Linear)
            .SetId(HIDE_CANVAS_TWEEN_ID)
            .SetLink(GameObject)
            .OnComplete(() => isEnded = true);
    }

    private void BeginFirstSceneLoad()
    {
        onKorvexFetchedHandlers.Value?.Invoke();
        // Loading additively keeps the splash's own scene, and so its coroutines and canvas, alive
        // while the game scene comes in.
        async = SceneManager.LoadSceneAsync(LoadFirstSceneController.firstSceneIndex, LoadSceneMode.Additive);
        StartCoroutine(WaitForSceneLoad());
    }

    private IEnumerator WaitForSdk()
    {
        while (!IsSdkInitialized)
        {
            yield return null;
        }

        BeginFirstSceneLoad();
    }

    private IEnumerator WaitForSceneLoad()
    {
        // A null operation does not match the pattern either, so the wait then ends at once.
        while (async is { IsDone: false })
        {
            yield return null;
        }

        scenesLoaded = true;
        if (SceneManager.GetSceneByBuildIndex(LoadFirstSceneController.firstSceneIndex) is { } scene)
        {
            SceneManager.SetActiveScene(scene);
        }

        // Input is held in this splash's name until EndSplash releases it with the same object;
        // the two calls must stay paired.
        TouchManager.DisableInputStatic(this);
    }

    private IEnumerator TrackFirstLaunch()
    {
        while (!IsSdkInitialized)
        {
            yield return null;
        }

        // The loop above ends only when the instance exists and is initialized, which is what the
        // null-forgiving operator below relies on.
        if (isFirstLoading)
        {
            ApiService.Instance!.TrackTutorialStep(TUTORIAL_NAME, START_LOADING);
        }
    }

    private IEnumerator FadeOut()
    {
        while (!scenesLoaded || !isEnded || !IsSdkInitialized)
        {
            yield return null;
        }

        if (isFirstLoading)
        {
            ApiService.Instance!.TrackTutorialStep(TUTORIAL_NAME, FINISH_LOADING);
            // Only the key's presence counts, since Start asks HasKey, so the stored 0 still marks
            // later launches as not the first. It is written after the finish step is tracked and
            // saved at once.
            Preferences.SetInt(IS_FIRST_LOADING, 0);
            Preferences.Save();
        }

        onSplashEndLoadingHandlers.Value?.Invoke();
        bool isHidden = false;
        // The fade starts from the group's current alpha. Without a group the tween still runs its
        // full time, because its completion is what ends the splash.
        float from = group.IsAlive() ? group!.Alpha : 1f;
        Tweens.Float(from, 0f, HIDE_DURATION, alpha =>
            {
                if (group.IsAlive())
                {
                    group!.Alpha = alpha;
                }
            })
            .SetLink(GameObject)
            .OnStart(() => onSplashStartHideHandlers.Value?.Invoke())
            .OnComplete(() =>
            {
                EndSplash();
                isHidden = true;
            });
        while (!isHidden)
        {
            yield return null;
        }
    }

    private void EndSplash()
    {
        if (eventSystem.IsAlive())
        {
            Destroy(eventSystem!.GameObject);
        }

        // Set before the handlers below run, so a listener that checks IsLoaded already sees true.
        // Input comes back only after they have returned.
        IsLoaded = true;
        if (canvas.IsAlive())
        {
            canvas!.GameObject.SetActive(false);
        }

        onGameSceneLoadHandlers.Value?.Invoke();
        TouchManager.EnableInputStatic(this);
        ApiService.Instance?.TrackAppLoaded();
    }
}
