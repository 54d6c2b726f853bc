using KorvexSdk.Bridge;

namespace KorvexSdk.Services
{
    /// <summary>The native in-play promotion box; on when the remote configuration names an in-play id.</summary>
    public static class InPlayService
    {
        public static bool IsInPlay => !string.IsNullOrEmpty(Korvex.remoteConfig.ads_settings?.inplay_id);

        /// <summary>Shows the native box over a screen rectangle (pixels).</summary>
        public static void Show(float x, float y, float width, float height) => KorvexBridge.ShowInPlay(x, y, width, height);

        public static void Hide() => KorvexBridge.HideInPlay();
    }
}
