namespace Velmora.Desktop;

/// <summary>Benchmarks and smoke checks stop a window after a number of drawn frames (<c>VELMORA_QUIT_AFTER_FRAMES</c>).</summary>
internal static class QuitAfterFrames
{
    public const string VARIABLE = "VELMORA_QUIT_AFTER_FRAMES";

    /// <summary>The positive frame count the variable gives, or none.</summary>
    public static long? FromEnvironment() =>
        long.TryParse(Environment.GetEnvironmentVariable(VARIABLE), out var frames) && frames > 0 ? frames : null;
}
