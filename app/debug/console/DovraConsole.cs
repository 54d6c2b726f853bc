using System.Globalization;
using System.Text;
using DovraCommon.App;
using DOVRACommon.Api;
using Engine;

namespace DovraCommon.DebugConsole;

/// <summary>
/// The store of the in-game console, one per game run: the collapsed list the console screen shows (repeats of the
/// last message only raise its count, at most <see cref="MAX_LOG_COUNT"/> lines) and every message with its time for
/// the shared log file. Messages may arrive on any thread of the run, so one lock guards both lists and every reader
/// takes a copy.
/// </summary>
public static class DovraConsole
{
    public const int MAX_LOG_COUNT = 1000;
    public const string LOGS_FILE_NAME = "logs.txt";
    public const string VERSION_LINE = "Version: ";
    public const string IS_FROM_KORVEX_LINE = "Is from Korvex: ";
    public const string ENTRY_HEADER_FORMAT = "{0} {1:HH:mm:ss.fff})";

    private static readonly RuntimeStatic<Store> store = new(() => new());

    /// <summary>A copy of the collapsed list, oldest first.</summary>
    public static IReadOnlyList<Log> Logs
    {
        get
        {
            var own = store.Value;
            lock (own)
            {
                return own.Logs.ToArray();
            }
        }
    }

    /// <summary>A copy of every message received since the last clear, with its local time.</summary>
    public static IReadOnlyList<(Log Log, DateTime Time)> NotCollapsedLogs
    {
        get
        {
            var own = store.Value;
            lock (own)
            {
                return own.NotCollapsed.ToArray();
            }
        }
    }

    public static void Initialize()
    {
    }

    public static void Application_OnLogMessageReceivedThreaded(string condition, string stackTrace, LogType type)
    {
        var log = new Log(condition ?? string.Empty, stackTrace ?? string.Empty, type);
        var time = DateTime.Now;
        var own = store.Value;
        lock (own)
        {
            if (own.Logs.Count > 0 && own.Logs[^1].Equals(log))
            {
                own.Logs[^1].duplicateCount++;
            }
            else
            {
                own.Logs.Add(log);
                TryTrimExcessLogs();
            }

            own.NotCollapsed.Add((log, time));
        }
    }

    /// <summary>Drops the oldest collapsed lines beyond <see cref="MAX_LOG_COUNT"/>.</summary>
    public static void TryTrimExcessLogs()
    {
        var own = store.Value;
        lock (own)
        {
            if (own.Logs.Count > MAX_LOG_COUNT)
            {
                own.Logs.RemoveRange(0, own.Logs.Count - MAX_LOG_COUNT);
            }
        }
    }

    public static void ClearLogs()
    {
        var own = store.Value;
        lock (own)
        {
            own.Logs.Clear();
            own.NotCollapsed.Clear();
        }
    }

    /// <summary>
    /// Writes every message with its time to "logs.txt" in the temporary folder, replacing an older file, and
    /// reports where it is (the desktop has no share sheet). Returns the file's path, or null when it could not be
    /// written.
    /// </summary>
    public static string? ShareLogs()
    {
        string path = Path.Combine(Application.TemporaryCachePath, LOGS_FILE_NAME);
        string text = BuildSharedText(ApiService.Instance?.IsFromKorvex ?? false);
        try
        {
            File.WriteAllText(path, text, new UTF8Encoding(false));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"The console could not write its log file '{path}': {ex.Message}");
            return null;
        }

        // Logged after the file is written: this line itself reaches the console too.
        Engine.Log.Info("Console logs written to " + path);
        return path;
    }

    /// <summary>The shared file's text: a header, then every message in arrival order, none of them cut.</summary>
    public static string BuildSharedText(bool isFromKorvex)
    {
        string newLine = Environment.NewLine;
        var builder = new StringBuilder();
        builder.Append(VERSION_LINE).Append(DovraCommonProjectSettings.BuildVersion).Append(newLine);
        builder.Append(IS_FROM_KORVEX_LINE).Append(isFromKorvex ? "True" : "False").Append(newLine);
        builder.Append(newLine).Append(newLine).Append(newLine);
        foreach (var (log, time) in NotCollapsedLogs)
        {
            builder.AppendFormat(CultureInfo.InvariantCulture, ENTRY_HEADER_FORMAT, log.type.ToString().ToUpperInvariant(), time).Append(newLine);
            builder.Append(log.message).Append(newLine);
            builder.Append(log.stackTrace).Append(newLine);
            builder.Append(newLine).Append(newLine).Append(newLine);
        }

        return builder.ToString();
    }

    private sealed class Store
    {
        public readonly List<Log> Logs = new();
        public readonly List<(Log Log, DateTime Time)> NotCollapsed = new();
    }
}
