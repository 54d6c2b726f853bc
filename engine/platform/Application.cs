using System.Diagnostics;
using System.Reflection;

namespace Engine;

/// <summary>The running application: frame rate wishes, folders, version, focus/pause/quit events.</summary>
public static class Application
{
    private static string? persistentDataPath;
    private static string? temporaryCachePath;
    private static int targetFrameRate = -1;

    /// <summary>Frames per second the host aims for; -1 (the default) lets the host choose (60 on the desktop).</summary>
    public static int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = value;
            TargetFrameRateChanged?.Invoke(value);
        }
    }

    /// <summary>0: no vertical sync; 1 or more: wait for that many vertical blanks.</summary>
    public static int VSyncCount { get; set; }

    /// <summary>
    /// The user's data folder: <c>$VELMORA_DATA_DIR</c> when set, else <c>$XDG_DATA_HOME/velmora</c>, else
    /// <c>~/.local/share/velmora</c>. Created on first use.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            if (persistentDataPath is null)
            {
                persistentDataPath = DataFolder.EnsureExists();
            }
            return persistentDataPath;
        }
    }

    /// <summary>A folder for files that may be lost: <c>$XDG_CACHE_HOME/velmora</c> or the system temp folder.</summary>
    public static string TemporaryCachePath
    {
        get
        {
            if (temporaryCachePath is null)
            {
                var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
                var dataOverride = Environment.GetEnvironmentVariable("VELMORA_DATA_DIR");
                string path = !string.IsNullOrEmpty(dataOverride) ? Path.Combine(dataOverride, "cache")
                    : !string.IsNullOrEmpty(xdg) ? Path.Combine(xdg, "velmora")
                    : Path.Combine(Path.GetTempPath(), "velmora-cache");
                Directory.CreateDirectory(path);
                temporaryCachePath = path;
            }
            return temporaryCachePath;
        }
    }

    /// <summary>The game's version, from the executable (for example "0.1.0").</summary>
    public static string Version
    {
        get
        {
            var asm = Assembly.GetEntryAssembly();
            var info = asm?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            if (!string.IsNullOrEmpty(info))
            {
                int plus = info.IndexOf('+');
                return plus >= 0 ? info[..plus] : info;
            }
            return asm?.GetName().Version?.ToString(3) ?? "0.0.0";
        }
    }

    public static RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public static bool IsEditor => false;

    public static bool IsMobilePlatform => false;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; hosts end their loop when they see it.</summary>
    public static bool QuitRequested { get; private set; }

    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once when the application ends (window closed, Quit, Ctrl+C, SIGTERM).</summary>
    public static event Action? Quitting;

    internal static event Action<int>? TargetFrameRateChanged;

    /// <summary>Replaces how addresses are opened (the desktop stand-in, tests). Gets only checked http/https addresses.</summary>
    public static Action<Uri>? UrlOpener { get; set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// Opens an http or https address in the system browser. Anything else is refused with a warning; the address
    /// goes to the opener as one argument, never through a shell.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"OpenUrl refused '{url}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            if (UrlOpener is { } opener)
            {
                opener(uri);
                return true;
            }
            var psi = new ProcessStartInfo
            {
                FileName = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
                UseShellExecute = false,
            };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(psi);
            return true;
        }
        catch (Exception ex)
        {
            Log.Warning($"OpenUrl could not open '{uri.AbsoluteUri}': {ex.Message}");
            return false;
        }
    }

    // ---- host side ----

    /// <summary>Hosts report focus changes here (raises <see cref="FocusChanged"/> on a change).</summary>
    public static void NotifyFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Raise(FocusChanged, focused, nameof(FocusChanged));
    }

    /// <summary>Hosts report pauses (the window minimised) here (raises <see cref="PauseChanged"/> on a change).</summary>
    public static void NotifyPause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Raise(PauseChanged, paused, nameof(PauseChanged));
    }

    private static bool quittingRaised;

    /// <summary>Hosts call this once on the way out; it raises <see cref="Quitting"/> (only the first time).</summary>
    public static void NotifyQuitting()
    {
        if (quittingRaised) return;
        quittingRaised = true;
        QuitRequested = true;
        Raise(() => Quitting?.Invoke(), nameof(Quitting));
    }

    // Hosts report focus and pause every frame: the unchanged case returns before anything is allocated.
    private static void Raise(Action<bool>? handlers, bool value, string what)
    {
        try
        {
            handlers?.Invoke(value);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, null, $"A {what} handler threw");
        }
    }

    private static void Raise(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, null, $"A {what} handler threw");
        }
    }

    internal static void Reset()
    {
        QuitRequested = false;
        quittingRaised = false;
        IsFocused = true;
        IsPaused = false;
        targetFrameRate = -1;
        VSyncCount = 0;
        persistentDataPath = null;
        temporaryCachePath = null;
    }
}
