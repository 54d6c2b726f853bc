namespace Engine;

/// <summary>The kind of a logged message as log listeners classify it.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
