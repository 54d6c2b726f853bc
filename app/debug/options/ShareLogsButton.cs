using DovraCommon.DebugConsole;
using DovraCommon.UI.Buttons;

namespace Game.Debug;

/// <summary>A button that writes the console's log file and reports where it is.</summary>
public class ShareLogsButton : CustomButton
{
    protected override void Awake()
    {
        base.Awake();
        button?.OnClick.AddListener(ShareLogs);
    }

    private static void ShareLogs() => DovraConsole.ShareLogs();
}
