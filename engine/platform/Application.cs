using System.Diagnostics;
using System.Reflection;

namespace Engine;

/// <summary>The running application (the current runtime's): frame rate wishes, folders, version, focus/pause/quit events.</summary>
public static class Application
{
    // What the running game reports and asks for; each runtime starts with its own.
    private sealed class State
    {
        public string? PersistentDataPath;
        public string? TemporaryCachePath;
        public int TargetFrameRate = -1;
        public int VSyncCount;
        public bool IsFocused = true;
        public bool IsPaused;
        public bool QuitRequested;
        public bool QuittingRaised;
        public Action<bool>? FocusChanged;
        public Action<bool>? PauseChanged;
        public Action? Quitting;
        public Action<int>? TargetFrameRateChanged;
        public Action<Uri>? UrlOpener;
    }

    private static readonly RuntimeStatic<State> state = new(() => new State());

    private static State S => state.Value;

    /// <summary>Frames per second the host aims for; -1 (the default) lets the host choose (60 on the desktop).</summary>
    public static int TargetFrameRate
    {
        get => S.TargetFrameRate;
        set
        {
            S.TargetFrameRate = value;
            S.TargetFrameRateChanged?.Invoke(value);
        }
    }

    /// <summary>0: no vertical sync; 1 or more: wait for that many vertical blanks.</summary>
    public static int VSyncCount { get => S.VSyncCount; set => S.VSyncCount = value; }

    /// <summary>
    /// The user's data folder: <c>$VELMORA_DATA_DIR</c> when set, else <c>$XDG_DATA_HOME/velmora</c>, else
    /// <c>~/.local/share/velmora</c>. Created on first use. A runtime that must not touch the player's files (a
    /// rehearsal run) sets a folder of its own before anything reads it.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            var s = S;
            return s.PersistentDataPath ??= DataFolder.EnsureExists();
        }
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            S.PersistentDataPath = value;
        }
    }

    /// <summary>A folder for files that may be lost: <c>$XDG_CACHE_HOME/velmora</c> or the system temp folder.</summary>
    public static string TemporaryCachePath
    {
        get
        {
            var s = S;
            if (s.TemporaryCachePath is null)
            {
                var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
                var dataOverride = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);
                string path = !string.IsNullOrEmpty(dataOverride) ? Path.Combine(dataOverride, "cache")
                    : !string.IsNullOrEmpty(xdg) ? Path.Combine(xdg, DataFolder.FolderName)
                    : Path.Combine(Path.GetTempPath(), "velmora-cache");
                Directory.CreateDirectory(path);
                s.TemporaryCachePath = path;
            }
            return s.TemporaryCachePath;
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

    public static bool IsFocused => S.IsFocused;

    public static bool IsPaused => S.IsPaused;

    /// <summary>Set by <see cref="Quit"/>; hosts end their loop when they see it.</summary>
    public static bool QuitRequested => S.QuitRequested;

    public static event Action<bool>? FocusChanged { add => S.FocusChanged += value; remove => S.FocusChanged -= value; }

    public static event Action<bool>? PauseChanged { add => S.PauseChanged += value; remove => S.PauseChanged -= value; }

    /// <summary>Raised once when the application ends (window closed, Quit, Ctrl+C, SIGTERM).</summary>
    public static event Action? Quitting { add => S.Quitting += value; remove => S.Quitting -= value; }

    internal static event Action<int>? TargetFrameRateChanged { add => S.TargetFrameRateChanged += value; remove => S.TargetFrameRateChanged -= value; }

    /// <summary>Replaces how addresses are opened (the desktop stand-in, tests). Gets only checked http/https addresses.</summary>
    public static Action<Uri>? UrlOpener { get => S.UrlOpener; set => S.UrlOpener = value; }

    public static void Quit() => S.QuitRequested = true;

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
            if (S.UrlOpener is { } opener)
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
        var s = S;
        if (s.IsFocused == focused) return;
        s.IsFocused = focused;
        Raise(s.FocusChanged, focused, nameof(FocusChanged));
    }

    /// <summary>Hosts report pauses (the window minimised) here (raises <see cref="PauseChanged"/> on a change).</summary>
    public static void NotifyPause(bool paused)
    {
        var s = S;
        if (s.IsPaused == paused) return;
        s.IsPaused = paused;
        Raise(s.PauseChanged, paused, nameof(PauseChanged));
    }

    /// <summary>Hosts call this once on the way out; it raises <see cref="Quitting"/> (only the first time).</summary>
    public static void NotifyQuitting()
    {
        var s = S;
        if (s.QuittingRaised) return;
        s.QuittingRaised = true;
        s.QuitRequested = true;
        Raise(() => s.Quitting?.Invoke(), nameof(Quitting));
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

}
