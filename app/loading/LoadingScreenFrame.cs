using Engine;
using Engine.Rendering;

namespace Game.Loading;

/// <summary>Whether a frame's draw list shows the loading screen: its logo and the progress figure are drawn.</summary>
public static class LoadingScreenFrame
{
    /// <summary>What the start-up trace logs right after the first such frame reaches the screen (the start-up benchmark waits for it).</summary>
    public const string PRESENTED_MESSAGE = "Start-up: the first frame with the loading screen is on screen";

    public static bool IsShownIn(DrawList list)
    {
        var loading = EngineObject.FindObjectOfType<ApplicationLoadingManager>();
        if (!loading.IsAlive() || loading!.logoImage is not { } logo || loading.progressText is not { } figure)
        {
            return false;
        }

        return list.IndexOf(logo) >= 0 && list.IndexOf(figure) >= 0;
    }
}
