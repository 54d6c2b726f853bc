namespace Engine;

/// <summary>One logged message. <see cref="Context"/> is the object the message is about (often a component).</summary>
public sealed record LogEntry(LogLevel Level, string Message, object? Context, Exception? Exception, DateTime Timestamp)
{
    /// <summary>"Name (Type)" of the context, or null without one.</summary>
    public string? ContextName => Context switch
    {
        null => null,
        EngineObject o => o.ToString(),
        _ => Context.ToString(),
    };

    /// <summary>The line sinks write: level, message, context and (for exceptions) the stack trace.</summary>
    public string Format()
    {
        var ctx = ContextName;
        var text = ctx is null ? $"[{Level}] {Message}" : $"[{Level}] {Message} (context: {ctx})";
        return Exception is null ? text : $"{text}\n{Exception}";
    }
}
