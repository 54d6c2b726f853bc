using System.Numerics;
using Engine;
using Engine.UI;
using KorvexSdk.Bridge;

namespace KorvexSdk.Services;

/// <summary>The native in-play promotion box; on when the remote configuration names an in-play id.</summary>
public static class InPlayService
{
    public static bool IsInPlay => !string.IsNullOrEmpty(Korvex.remoteConfig.ads_settings?.inplay_id);

    /// <summary>Asks the native side to show its box over the promo rectangle (in screen pixels).</summary>
    public static void Show(RectTransform? promoRect, Image? image, Canvas? canvas)
    {
        if (!promoRect.IsAlive())
        {
            KorvexDebug.LogError("[InPlay] No promo rectangle to show the box over.");
            return;
        }

        var corners = new Vector3[4];
        promoRect!.GetWorldCorners(corners);
        float x = corners[0].X;
        float y = corners[0].Y;
        KorvexBridge.ShowInPlay(x, y, corners[2].X - x, corners[2].Y - y);
    }

    public static void Hide(RectTransform? promoRect) => KorvexBridge.HideInPlay();
}
