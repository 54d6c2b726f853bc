namespace DovraCommon.Extensions;

/// <summary>The parts of a time text.</summary>
[Flags]
public enum TimeConvert
{
    None = 0,
    Milliseconds = 1,
    Seconds = 2,
    Minutes = 4,
    Hours = 8,
    Days = 16,
    All = -1,
}
