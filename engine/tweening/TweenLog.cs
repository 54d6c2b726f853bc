namespace Engine.Tweening;

/// <summary>Where the tween engine reports problems; a failing callback never stops the frame.</summary>
internal static class TweenLog
{
    public static void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Exception(e);
        }
    }

    public static void Warning(string message) => Console.Error.WriteLine("[Tweens] " + message);

    public static void Error(string message) => Console.Error.WriteLine("[Tweens] " + message);

    public static void Exception(Exception e) => Console.Error.WriteLine("[Tweens] " + e);
}
