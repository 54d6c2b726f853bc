using Engine;
using Engine.UI;

namespace Desktop.Tests.Window;

/// <summary>The start screen's bar: fills over a few seconds and starts again.</summary>
public sealed class StartupView : Behaviour
{
    private const float FillSeconds = 2f;

    public Image? Fill;

    public float Progress { get; private set; }

    protected override void Update()
    {
        Progress += Time.UnscaledDeltaTime / FillSeconds;
        if (Progress > 1f) Progress -= 1f;
        if (Fill.IsAlive()) Fill.FillAmount = Progress;
    }
}
