namespace Desktop.Tests.Window;

/// <summary>A test that needs a real window: skipped, with the reason, when there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowFixture.HasDisplay)
            Skip = "No display to open a window on (DISPLAY is not set); run the tests under xvfb-run -a to include window tests.";
    }
}
