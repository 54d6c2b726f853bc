using DovraCommon.Prefs;
using Engine;

namespace DovraCommon.CustomTypes;

/// <summary>
/// The clock facade with a stored debug shift. The clock reads themselves never apply the shift;
/// the clock debug screen changes it and listeners hear how much it moved.
/// </summary>
public static class DovraDateTime
{
    private static readonly RuntimeStatic<Action<TimeSpan>?> onDateTimeChangedHandlers = new();

    public static event Action<TimeSpan>? OnDateTimeChanged { add => onDateTimeChangedHandlers.Value += value; remove => onDateTimeChangedHandlers.Value -= value; }

    public static DateTime Now => DateTime.Now;

    public static DateTime Today => DateTime.Today;

    public static DateTime UtcNow => DateTime.UtcNow;

    /// <summary>Stores (time − now) as the new shift and reports the change from the previous shift.</summary>
    public static void SetTime(DateTime time)
    {
        var span = time - DateTime.Now;
        var previous = TimeSpan.FromMilliseconds(Math.Round(CommonPlayerPrefs.AddedDateTimeSeconds * 1000d, MidpointRounding.AwayFromZero));
        var change = span - previous;
        CommonPlayerPrefs.AddedDateTimeSeconds = span.TotalSeconds;
        onDateTimeChangedHandlers.Value?.Invoke(change);
    }

    public static void AddTime(TimeSpan time)
    {
        CommonPlayerPrefs.AddedDateTimeSeconds += time.TotalSeconds;
        onDateTimeChangedHandlers.Value?.Invoke(time);
    }
}
