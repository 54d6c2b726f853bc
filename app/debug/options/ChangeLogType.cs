/*
 * Maps a three-entry dropdown onto two DovraApp flags, one for all logs and one for analytics
 * logs. Awake fills the dropdown from logTypes and selects the entry that CurrentLogType works out
 * from the flags; a later choice goes back through logTypes to set both flags. The dropdown's
 * index is a position in logTypes, so that list's order decides what a choice means.
 */
using DovraCommon.App;
using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>Chooses which log channels are on: everything, everything but analytics, or nothing.</summary>
public class ChangeLogType : Behaviour
{
    public enum LogType
    {
        EnableAllLogs = 0,
        DisableAnalyticsLogs = 1,
        DisableAllLogs = 2,
    }

    public Dropdown? logsDropdown;

    [NonSerialized] public List<LogType> logTypes = new() { LogType.EnableAllLogs, LogType.DisableAnalyticsLogs, LogType.DisableAllLogs };

    /// <summary>
    /// The all-logs flag is tested first: when it is off the result is DisableAllLogs, whatever the
    /// analytics flag says.
    /// </summary>
    public static LogType CurrentLogType =>
        !DovraApp.IsAllLogsEnabled ? LogType.DisableAllLogs
        : DovraApp.IsAnalyticsLogsEnabled ? LogType.EnableAllLogs
        : LogType.DisableAnalyticsLogs;

    protected override void Awake()
    {
        if (!logsDropdown.IsAlive())
        {
            return;
        }

        logsDropdown!.ClearOptions();
        var names = new List<string>();
        foreach (var type in logTypes)
        {
            names.Add(type.ToString());
        }

        logsDropdown.AddOptions(names);
        // Set without notifying, so showing the current state does not write the flags again.
        logsDropdown.SetValueWithoutNotify(logTypes.IndexOf(CurrentLogType));
        logsDropdown.OnValueChanged.AddListener(LogsDropdown_OnValueChanged);
    }

    private void LogsDropdown_OnValueChanged(int index)
    {
        if (index < 0 || index >= logTypes.Count)
        {
            return;
        }

        switch (logTypes[index])
        {
            case LogType.EnableAllLogs:
                DovraApp.IsAnalyticsLogsEnabled = true;
                DovraApp.IsAllLogsEnabled = true;
                break;
            case LogType.DisableAnalyticsLogs:
                DovraApp.IsAnalyticsLogsEnabled = false;
                DovraApp.IsAllLogsEnabled = true;
                break;
            case LogType.DisableAllLogs:
                DovraApp.IsAnalyticsLogsEnabled = false;
                DovraApp.IsAllLogsEnabled = false;
                break;
            default:
                throw new NotSupportedException($"Unknown log type {logTypes[index]}.");
        }
    }
}
