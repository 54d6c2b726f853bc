/*
 * Routes tween problems to Log and runs single callbacks so that their exceptions end here,
 * logged.
 */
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
            // Target is the instance the callback is bound to, null for a static method.
            Log.Exception(e, callback.Target, "A tween callback threw");
        }
    }

    public static void Warning(string message, object? context = null) => Log.Warning("Tweens: " + message, context);

    public static void Error(string message, object? context = null) => Log.Error("Tweens: " + message, context);

    /// <summary>
    /// Only logs; the caller must kill the tween itself, as SafeAdvance does with KillNow.
    /// </summary>
    public static void Exception(Exception e, Tween tween) =>
        Log.Exception(e, tween.target, "A tween failed and was killed (id " + (tween.id ?? "none") + "):");
}
