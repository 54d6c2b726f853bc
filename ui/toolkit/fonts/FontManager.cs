using DovraCommon.App;
using DovraCommon.Singletons;
using DOVRACommon.Api;
using DOVRACommon.Logger;
using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace DovraCommon.Fonts;

/// <summary>
/// Makes the main font readable in the current language by putting that language's font first in its fallbacks.
/// Created once at launch, after the publisher SDK has started: a pool task waits for the SDK and the manager is then
/// made back on the main thread.
/// </summary>
public sealed class FontManager : Singleton<FontManager>
{
    public const string ASSET_PRE_PATH = "Assets/Resources/";
    public const string ASSET_EXTENSION = ".asset";

    /// <summary>Pause between two readiness tests of the launch wait.</summary>
    public const int INITIALIZATION_POLL_MILLISECONDS = 20;

    public Font? mainFont;
    public List<OverridenFontInfo> overridenFontsInfo = new();
    public bool isNeedClearCharactersForMainAssetInPrebuild;

    private Font? addedFont;
    private bool hasAddedFont;

    public Font? MainFont => mainFont;
    public List<OverridenFontInfo> OverridenFontInfos => overridenFontsInfo;
    public bool IsNeedClearCharactersForMainAssetInPrebuild => isNeedClearCharactersForMainAssetInPrebuild;

    /// <summary>
    /// The launch step, called once by the application at start: waits for the SDK off the main thread, then creates
    /// the manager on the main thread when the default-objects list has one. A failure is handed to the main thread's
    /// context (where it is logged) and no manager is made.
    /// </summary>
    public static Task Initialize()
    {
        var mainThread = FrameLoop.MainThread;
        var done = new TaskCompletionSource();
        WaitKorvexInitialization().ContinueWith(wait => mainThread.Post(_ =>
        {
            try
            {
                if (wait.Exception is { } error)
                {
                    throw error.InnerException ?? error;
                }

                if (SingletonDefaultObjects.GetObject<FontManager>() is not null)
                {
                    TryCreateInstance();
                }

                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
                throw;
            }
        }, null), TaskScheduler.Default);
        return done.Task;
    }

    /// <summary>Completes when the SDK seam is installed and reports it has started; tests it with a short sleep between tries.</summary>
    public static Task WaitKorvexInitialization() => Task.Run(async () =>
    {
        while (ApiService.Instance is not { IsInitialized: true })
        {
            await Task.Delay(INITIALIZATION_POLL_MILLISECONDS).ConfigureAwait(false);
        }
    });

    public static void ChangeLanguage(DovraLanguage language)
    {
        DovraApp.SetNewLanguage(language, true);
        ApiService.Instance?.ChangeLanguage(language);
        CustomDebug.Log("Language changed on " + language);
        Instance.UpdateFontByLanguage();
    }

    protected override void Awake()
    {
        UpdateFontByLanguage();
    }

    protected override void OnDestroy()
    {
        if (hasAddedFont && mainFont is not null)
        {
            mainFont.Fallbacks.Remove(addedFont);
        }

    }

    /// <summary>Rebuilds the fallbacks as [the current language's font, then the previous list].</summary>
    public void UpdateFontByLanguage()
    {
        var language = (SystemLanguage)(int)(ApiService.Instance?.GetCurrentLanguage() ?? DovraLanguage.English);
        CustomDebug.Log("Selected language: " + language);
        if (mainFont is null)
        {
            return;
        }

        var previous = new List<Font?>(mainFont.Fallbacks);
        mainFont.Fallbacks.Clear();
        foreach (var info in overridenFontsInfo)
        {
            if (info.systemLanguage != language)
            {
                continue;
            }

            var path = info.fontPath.Replace(ASSET_PRE_PATH, "").Replace(ASSET_EXTENSION, "");
            addedFont = LoadFont(path);
            hasAddedFont = true;
            mainFont.Fallbacks.Add(addedFont);
            break;
        }

        mainFont.Fallbacks.AddRange(previous);
    }

    private static Font? LoadFont(string path)
    {
        if (Resources.TryLoad<Font>(path) is { } registered)
        {
            return registered;
        }

        var fileName = Path.GetFileName(path);
        return File.Exists(Path.Combine(Font.FontsFolder, fileName + ".ttf")) ? Font.Load(fileName) : null;
    }
}
