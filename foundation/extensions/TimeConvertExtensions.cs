/*
 * Turns a duration into timer text: days down to milliseconds, joined by a separator. The float
 * overload widens to double, the double one rounds to milliseconds, and both end in the TimeSpan
 * overload. That one picks a value for each part, decides from its size, the allowed zeros and the
 * depth whether it counts, and lets Write append it. The builder and the part counter belong to
 * the calling thread and are reset at the start of a call.
 */
using System.Text;

namespace DovraCommon.Extensions;

/// <summary>Timer texts such as 01:15. Main thread only: one text buffer is reused.</summary>
public static class TimeConvertExtensions
{
    public const string EMPTY_STRING = "";

    // Scratch of the calling thread: runtimes on other threads use their own.

    [ThreadStatic] private static StringBuilder? bufferOfThread;


    /// <summary>
    /// Created on first use in each thread, because an initialiser on a thread-static field would
    /// run for one thread only.
    /// </summary>
    private static StringBuilder buffer => bufferOfThread ??= new();
    [ThreadStatic] private static int partsCount;

    public static string ToTimeFormat(this float seconds, TimeConvert convertType = TimeConvert.All, bool useLetters = false,
        char separator = ':', TimeConvert allowZero = TimeConvert.All, int depth = int.MaxValue, TimeConvert totalsValues = TimeConvert.None) =>
        ToTimeFormat((double)seconds, convertType, useLetters, separator, allowZero, depth, totalsValues);

    public static string ToTimeFormat(this double seconds, TimeConvert convertType = TimeConvert.All, bool useLetters = false,
        char separator = ':', TimeConvert allowZero = TimeConvert.All, int depth = int.MaxValue, TimeConvert totalsValues = TimeConvert.None)
    {
        // Rounded to whole milliseconds here: the base library's conversion keeps fractions, and
        // 59.9996 s must read as a full minute.
        var milliseconds = Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero);
        // FromMilliseconds throws on NaN and on values beyond the TimeSpan range, so such input
        // gives an exception, not a text.
        return ToTimeFormat(TimeSpan.FromMilliseconds(milliseconds), convertType, useLetters, separator, allowZero, depth, totalsValues);
    }

    public static string ToTimeFormat(this TimeSpan time, TimeConvert convertType = TimeConvert.All, bool useLetters = false,
        char separator = ':', TimeConvert allowZero = TimeConvert.All, int depth = int.MaxValue, TimeConvert totalsValues = TimeConvert.None)
    {
        buffer.Clear();
        partsCount = 0;

        var ticks = time.Ticks;
        // A total replaces the component in its own part only: 90 minutes with Minutes in
        // totalsValues gives minutes 90, while hours still holds 1.
        var days = Part(totalsValues, TimeConvert.Days, ticks / TimeSpan.TicksPerDay, time.Days);
        var hours = Part(totalsValues, TimeConvert.Hours, ticks / TimeSpan.TicksPerHour, time.Hours);
        var minutes = Part(totalsValues, TimeConvert.Minutes, ticks / TimeSpan.TicksPerMinute, time.Minutes);
        var secs = Part(totalsValues, TimeConvert.Seconds, ticks / TimeSpan.TicksPerSecond, time.Seconds);
        var millis = Part(totalsValues, TimeConvert.Milliseconds, ticks / TimeSpan.TicksPerMillisecond, time.Milliseconds);

        if (partsCount < depth && (Has(allowZero, TimeConvert.Days) || days > 0))
        {
            Write(days, TimeConvert.Days, "d", convertType, useLetters, separator);
        }

        // Once a larger part is positive, the smaller ones follow even at zero: 3600 s with no
        // allowed zeros gives hours 01, then 00 for minutes, seconds and milliseconds.
        if (partsCount < depth && (days > 0 || Has(allowZero, TimeConvert.Hours) || hours > 0))
        {
            Write(hours, TimeConvert.Hours, "h", convertType, useLetters, separator);
        }

        if (partsCount < depth && (days > 0 || hours > 0 || Has(allowZero, TimeConvert.Minutes) || minutes > 0))
        {
            Write(minutes, TimeConvert.Minutes, "m", convertType, useLetters, separator);
        }

        if (partsCount < depth && (days > 0 || hours > 0 || minutes > 0 || Has(allowZero, TimeConvert.Seconds) || secs > 0))
        {
            Write(secs, TimeConvert.Seconds, "s", convertType, useLetters, separator);
        }

        if (partsCount < depth && (days > 0 || hours > 0 || minutes > 0 || secs > 0 || Has(allowZero, TimeConvert.Milliseconds) || millis > 0))
        {
            Write(millis, TimeConvert.Milliseconds, "ms", convertType, useLetters, separator);
        }

        // Write leaves a separator after each part, so the trailing one is cut: 75 s as minutes
        // and seconds is built as 01:15: and returned as 01:15.
        var length = buffer.Length;
        while (length > 0 && buffer[length - 1] == separator)
        {
            length--;
        }

        return length == 0 ? EMPTY_STRING : buffer.ToString(0, length);
    }

    private static bool Has(TimeConvert set, TimeConvert flag) => (set & flag) != 0;

    private static long Part(TimeConvert totalsValues, TimeConvert flag, long total, int component) =>
        Has(totalsValues, flag) ? total : component;

    private static void Write(long value, TimeConvert flag, string letter, TimeConvert convertType, bool useLetters, char separator)
    {
        if (Has(convertType, flag))
        {
            // At least two digits, as "D2" would write them, without boxing the value.
            if (value < 0)
            {
                buffer.Append('-');
            }

            // Adding 1 before negating keeps long.MinValue from overflowing; -5 becomes 4, then 5.
            ulong magnitude = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
            if (magnitude < 10)
            {
                buffer.Append('0');
            }

            buffer.Append(magnitude);
            if (useLetters)
            {
                buffer.Append(letter);
            }

            buffer.Append(separator);
        }

        // Counted even when convertType hides the part: 3725 s with no allowed zeros, depth 2 and
        // only minutes and seconds chosen gives 02, as the hidden hours used up one place.
        partsCount++;
    }
}
