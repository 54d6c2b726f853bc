using Engine;

namespace DovraCommon.DebugConsole;

/// <summary>One message of the in-game console; equal records collapse into one line with a count.</summary>
public sealed class Log : IEquatable<Log>
{
    /// <summary>Texts this long or longer are cut to one character less when shown.</summary>
    public const int MAX_MESSAGE_LENGTH = 16383;

    public string message;
    public string stackTrace;
    public LogType type;
    public int duplicateCount = 1;

    public Log(string message, string stackTrace, LogType type)
    {
        this.message = message;
        this.stackTrace = stackTrace;
        this.type = type;
    }

    public string GetTruncatedMessage() => Truncate(message);

    public string GetTruncatedStackTrace() => Truncate(stackTrace);

    public bool Equals(Log? other) =>
        other is not null && string.Equals(message, other.message, StringComparison.Ordinal)
                          && string.Equals(stackTrace, other.stackTrace, StringComparison.Ordinal) && type == other.type;

    public override bool Equals(object? obj) => Equals(obj as Log);

    public override int GetHashCode() => HashCode.Combine(message, stackTrace, type);

    private static string Truncate(string text) =>
        string.IsNullOrEmpty(text) || text.Length < MAX_MESSAGE_LENGTH ? text : text[..(MAX_MESSAGE_LENGTH - 1)];
}
