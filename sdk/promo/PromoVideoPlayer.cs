using Engine;
using Engine.UI;

namespace KorvexSdk.Promo;

/// <summary>
/// The promo box's player. The desktop plays no video: a creative that is on disk shows as a
/// still frame with the creative's text; a missing file is reported through the error event.
/// </summary>
public class PromoVideoPlayer : Behaviour
{
    /// <summary>Where the still frame writes the creative's text; optional.</summary>
    public Text? stillFrameText;

    /// <summary>The creative file to play.</summary>
    public string Url { get; set; } = string.Empty;

    /// <summary>The text shown on the still frame.</summary>
    public string CreativeText { get; set; } = string.Empty;

    public bool IsPlaying { get; private set; }

    /// <summary>Raised with a message when the creative cannot be played.</summary>
    public event Action<string>? ErrorReceived;

    public void Play()
    {
        if (!File.Exists(Url))
        {
            IsPlaying = false;
            ErrorReceived?.Invoke("Creative not found: " + Path.GetFileName(Url));
            return;
        }

        IsPlaying = true;
        if (stillFrameText.IsAlive())
        {
            stillFrameText!.Content = CreativeText;
        }
    }

    public void Stop()
    {
        IsPlaying = false;
    }
}
