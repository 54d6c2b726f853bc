namespace Desktop.Tests.Window;

/// <summary>A test that needs a display: skipped, with the reason, when none is available (run under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!WindowFixture.HasDisplay)
            Skip = "No display: set DISPLAY (for example run the tests under xvfb-run -a) to run window tests.";
    }
}
