/*
 * Runs as a chain of coroutines: Start waits a short delay, Loading waits for the SDK and then
 * fills the bar, and Hide loads the first scene and fades the screen out. The steps signal each
 * other through boolean fields that are set by callbacks and polled once per frame. EndLoading
 * closes the chain by unloading scene 0, so nothing that needs this screen may come after it. The
 * first-launch flag, read in Start, decides whether the two tutorial steps are tracked.
 */
using System.Collections;
using System.Globalization;
using DovraCommon.UI.Utils;
using DOVRACommon.Api;
using Engine;
using Engine.DI;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.Tweening;
using Engine.UI;

namespace Game.Loading;

/// <summary>
/// Scene 0: shows the progress bar while the publisher SDK starts, then builds the application context,
/// brings in the first real scene (the menu, or the current tutorial level), fades out and unloads itself.
/// </summary>
public class ApplicationLoadingManager : Behaviour
{
    public const string HIDE_CANVAS_TWEEN_ID = "hide_canvas";
    public const string TUTORIAL_NAME = "tutorial_name";
    public const string START_LOADING_STEP = "start_loading";
    public const string FINISH_LOADING_STEP = "finish_loading";
    public const string IS_FIRST_LOADING_KEY = "is_first_loading";
    /// <summary>
    /// The bar stops short of full because the first scene is still to be loaded when its tween
    /// ends.
    /// </summary>
    public const float MAX_PROGRESS = 0.96f;
    public const float HIDE_DURATION = 0.5f;

    public float delayBeforeLoad = 1f;
    public float minLoadTime = 2f;
    public Canvas? canvas;
    public CanvasGroup? group;
    public Image? progressImage;
    public Text? progressText;
    public Image? logoImage;
    public Sprite? chinaLogoSprite;
    public bool shouldUseTableCanvasScaler;
    public CanvasScaler? canvasScaler;

    private bool isFirstLoading;
    private bool isEnded;
    private bool isServicesReady;
    private bool isSdkReady;
    private bool isFirstSceneLoaded;
    private float previousProgressAmount;

    public event Action? OnKorvexFetched;

    public event Action? OnSplashEndLoading;

    public event Action? OnSplashStartHide;

    public event Action? OnGameSceneLoad;

    /// <summary>No value before the screen starts, false while loading, true once the first scene is in.</summary>
    public bool? IsLoaded { get; private set; }

    public float PreviousProgressAmount => previousProgressAmount;

    public bool IsFirstLoading => isFirstLoading;

    public void SetVisualProgress(float progress)
    {
        LoadingProgress.Show(progressImage, progressText, progress);
        previousProgressAmount = progress;
    }

    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        if (shouldUseTableCanvasScaler && canvasScaler.IsAlive())
        {
            new TabletCanvasScaler(canvasScaler!).Initialize();
        }

        IsLoaded = false;
        SetVisualProgress(0f);
        // Only the key's presence counts, not its value, which is why Hide can store 0 to mark the
        // first launch as done.
        isFirstLoading = !Preferences.HasKey(IS_FIRST_LOADING_KEY);
        Tweens.Sequence()
            .AppendInterval(delayBeforeLoad)
            .AppendCallback(() => StartCoroutine(Loading()))
            .SetLink(GameObject);

        // The match is case-sensitive and by substring, so "Chinese" and "ChineseSimplified" both
        // pass while "chinese" does not.
        if (SystemInfo.Language.Contains("Chi", StringComparison.Ordinal) && chinaLogoSprite != null && logoImage.IsAlive())
        {
            logoImage!.Sprite = chinaLogoSprite;
            // Resizes the image to the new sprite, which may differ in size from the one it
            // replaces.
            logoImage.SetNativeSize();
        }
    }

    private IEnumerator Loading()
    {
        // The game's own services need no wait; the SDK reports when it has started.
        isServicesReady = true;
        StartCoroutine(WaitForSdk());
        while (!isSdkReady)
        {
            yield return null;
        }

        if (isFirstLoading)
        {
            // Tracked only after the SDK wait, since the call goes through the same service whose
            // start was awaited.
            ApiService.Instance?.TrackTutorialStep(TUTORIAL_NAME, START_LOADING_STEP);
        }

        while (!isServicesReady)
        {
            yield return null;
        }

        // The bar follows time, not real work: with the defaults it reads 0.48 after one second
        // and 0.96 after two. That makes minLoadTime a lower bound on how long the bar is shown.
        // The id sits on this tween, not on the canvas fade.
        Tweens.Float(0f, MAX_PROGRESS, minLoadTime, SetVisualProgress)
            .SetEase(Ease.Linear)
            .SetId(HIDE_CANVAS_TWEEN_ID)
            .SetLink(GameObject)
            .OnComplete(() => isEnded = true);
        while (!isEnded)
        {
            yield return null;
        }

        StartCoroutine(Hide());
    }

    private IEnumerator WaitForSdk()
    {
        // The pattern fails both while there is no instance and while the instance is not
        // initialized, so one test covers both waits.
        while (ApiService.Instance is not { IsInitialized: true })
        {
            yield return null;
        }

        isSdkReady = true;
        OnKorvexFetched?.Invoke();
    }

    private IEnumerator Hide()
    {
        // The context has to exist before GameManager can be resolved from it; one frame passes in
        // between.
        var container = ProjectContext.EnsureCreated();
        yield return null;

        container.Resolve<GameManager>().TryGoToMenuOrCreateLevelAdditive(() => isFirstSceneLoaded = true);
        while (!isFirstSceneLoaded)
        {
            yield return null;
        }

        if (isFirstLoading)
        {
            ApiService.Instance?.TrackTutorialStep(TUTORIAL_NAME, FINISH_LOADING_STEP);
            // Written only once the first scene is in, so a launch that is cut off earlier counts
            // as the first again next time.
            Preferences.SetInt(IS_FIRST_LOADING_KEY, 0);
            Preferences.Save();
        }

        // Subscribers get the events in a fixed order: this one while the screen is still opaque,
        // OnSplashStartHide as the fade begins, and OnGameSceneLoad after it.
        OnSplashEndLoading?.Invoke();

        bool isHidden = false;
        if (group.IsAlive())
        {
            group!.DoFade(0f, HIDE_DURATION)
                .SetLink(GameObject)
                .OnStart(() => OnSplashStartHide?.Invoke())
                .OnComplete(() =>
                {
                    EndLoading();
                    isHidden = true;
                });
        }
        else
        {
            // Without a canvas group there is nothing to fade, but the same event and ending still
            // run, so listeners notice no difference except timing.
            OnSplashStartHide?.Invoke();
            EndLoading();
            isHidden = true;
        }

        while (!isHidden)
        {
            yield return null;
        }
    }

    private void EndLoading()
    {
        // Set before OnGameSceneLoad is raised, so its handlers already read IsLoaded as true.
        IsLoaded = true;
        if (canvas.IsAlive())
        {
            canvas!.GameObject.SetActive(false);
        }

        OnGameSceneLoad?.Invoke();
        ApiService.Instance?.TrackAppLoaded();
        // Comes last because it removes the loading scene itself, after the events and tracking
        // have gone out.
        SceneManager.UnloadSceneAsync(0);
    }
}
