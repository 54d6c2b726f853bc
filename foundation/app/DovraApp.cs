using System.Diagnostics;
using DovraCommon.Prefs;
using DOVRACommon.Api;
using Engine;

namespace DovraCommon.App;

/// <summary>
/// Application-wide settings of the common library: the player's language, the two log switches of the debug
/// tools, the build version text and a restart of the application.
/// </summary>
public static class DovraApp
{
    public const string APP_LANGUAGE = "dovra_app_language";
    public const string IS_ANALYTICS_LOGS_ENABLED_APP = "dovra_is_analitics_logs_enabled_app";
    public const string IS_ALL_LOG_ENABLED_APP = "dovra_is_all_log_enabled_app";
    public const string EDITOR_LANGUAGE = "dovra_editor_language";
    public const string IS_ANALYTICS_LOGS_ENABLED_EDITOR = "dovra_is_analitics_logs_enabled_editor";
    public const string IS_ALL_LOG_ENABLED_EDITOR = "dovra_is_all_log_enabled_editor";

    // Read once per game run: later writes by other code to the same keys are seen only after a restart.
    private static readonly RuntimeStatic<LogSwitches> switches = new(LogSwitches.Read);
    private static readonly RuntimeStatic<Action<ProcessStartInfo>> processLauncher = new(() => info =>
    {
        using var process = Process.Start(info);
    });

    /// <summary>
    /// Starts the new copy of the application on a restart. Tests replace it; the default starts the process
    /// directly from its path and argument list, never through a shell.
    /// </summary>
    public static Action<ProcessStartInfo> ProcessLauncher { get => processLauncher.Value; set => processLauncher.Value = value; }

    public static DovraLanguage ApplicationLanguage
    {
        get => (DovraLanguage)CustomPlayerPrefs.GetInt(APP_LANGUAGE, (int)DovraLanguage.English);
        set => CustomPlayerPrefs.SetInt(APP_LANGUAGE, (int)value);
    }

    /// <summary>Stores the language; <paramref name="isWithEditor"/> is kept for callers and has no effect.</summary>
    public static void SetNewLanguage(DovraLanguage language, bool isWithEditor = true)
    {
        ApplicationLanguage = language;
    }

    public static bool IsAnalyticsLogsEnabled
    {
        get => switches.Value.IsAnalyticsLogsEnabled;
        set
        {
            switches.Value.IsAnalyticsLogsEnabled = value;
            CustomPlayerPrefs.SetBool(IS_ANALYTICS_LOGS_ENABLED_APP, value);
        }
    }

    public static bool IsAllLogsEnabled
    {
        get => switches.Value.IsAllLogsEnabled;
        set
        {
            switches.Value.IsAllLogsEnabled = value;
            CustomPlayerPrefs.SetBool(IS_ALL_LOG_ENABLED_APP, value);
        }
    }

    public static string BuildVersion => DovraCommonProjectSettings.BuildVersion;

    /// <summary>
    /// Starts a fresh copy of the running program with the same path and arguments, then asks this one to quit.
    /// A failure to start the copy propagates to the caller and this process keeps running.
    /// </summary>
    public static void RestartApplication()
    {
        if (Application.IsEditor)
        {
            return;
        }

        ProcessLauncher(CreateRestartStartInfo());
        Application.Quit();
    }

    /// <summary>How the running program is started again: its own executable and its own arguments.</summary>
    public static ProcessStartInfo CreateRestartStartInfo()
    {
        var processPath = Environment.ProcessPath
                          ?? throw new InvalidOperationException("The path of the running program is unknown; it cannot be restarted.");
        var info = new ProcessStartInfo(processPath)
        {
            UseShellExecute = false,
            WorkingDirectory = Environment.CurrentDirectory,
        };
        var args = Environment.GetCommandLineArgs();

        // Under the dotnet host the first argument is the program's own assembly, which the host needs again.
        var isHosted = string.Equals(Path.GetFileNameWithoutExtension(processPath), "dotnet", StringComparison.OrdinalIgnoreCase);
        for (var i = isHosted ? 0 : 1; i < args.Length; i++)
        {
            info.ArgumentList.Add(args[i]);
        }

        return info;
    }

    /// <summary>Reads the two log switches from the store again, as a new process would.</summary>
    public static void ReloadCachedSwitches() => switches.Value = LogSwitches.Read();

    internal static string SdkVersionText => ApiService.Instance?.KorvexVersion ?? string.Empty;

    private sealed class LogSwitches
    {
        public bool IsAnalyticsLogsEnabled;
        public bool IsAllLogsEnabled;

        public static LogSwitches Read() => new()
        {
            IsAnalyticsLogsEnabled = CustomPlayerPrefs.GetBool(IS_ANALYTICS_LOGS_ENABLED_APP, true),
            IsAllLogsEnabled = CustomPlayerPrefs.GetBool(IS_ALL_LOG_ENABLED_APP, true),
        };
    }
}
