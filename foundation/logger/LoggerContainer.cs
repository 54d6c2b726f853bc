namespace DOVRACommon.Logger;

/// <summary>An empty holder kept for the library's completeness.</summary>
public sealed class LoggerContainer
{
}
