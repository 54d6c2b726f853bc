using Desktop.Tests.Window;

namespace Desktop.Tests.Screens;

/// <summary>A table of window tests: skipped, with the reason, when no display is available (run under xvfb-run).</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!WindowFixture.HasDisplay)
            Skip = "No display: set DISPLAY (for example run the tests under xvfb-run -a) to run window tests.";
    }
}
