using Engine;

namespace Velmora.Desktop;

/// <summary>The start screen's state: how far its bar has filled (loops every few seconds).</summary>
public sealed class StartupView : Behaviour
{
    private const float FillSeconds = 2f;

    public float Progress { get; private set; }

    protected override void Update()
    {
        Progress += Time.UnscaledDeltaTime / FillSeconds;
        if (Progress > 1f) Progress -= 1f;
    }
}
