using Desktop.Tests.Window;

namespace Desktop.Tests.App;

/// <summary>A window test that drives the real pointer through xdotool: skipped without a display or without the tool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (!WindowFixture.HasDisplay)
            Skip = "No display: set DISPLAY (for example run the tests under xvfb-run -a) to run window tests.";
        else if (!FirstTutorialLevelWindowTests.HasXdotool)
            Skip = "xdotool is not installed: it moves the real pointer for this test (apt-get install xdotool).";
    }
}
