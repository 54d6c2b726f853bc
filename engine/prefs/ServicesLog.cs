namespace Engine;

/// <summary>
/// The one place where the preference store, the JSON utility, the container and audio report
/// problems, so that they all reach the engine log the same way.
/// </summary>
internal static class ServicesLog
{
    public static void Warning(string message) => Console.Error.WriteLine("[Warning] " + message);

    public static void Error(string message) => Console.Error.WriteLine("[Error] " + message);

    public static void Exception(Exception exception, string message) =>
        Console.Error.WriteLine("[Error] " + message + Environment.NewLine + exception);
}
