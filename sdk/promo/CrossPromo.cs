using KorvexSdk.Services;

namespace KorvexSdk.Promo
{
    /// <summary>The promo box on screen; its static start-up runs when the SDK has started.</summary>
    public class CrossPromo
    {
        /// <summary>Starts cross-promotion unless the native in-play box replaces it.</summary>
        public static void Init()
        {
            if (InPlayService.IsInPlay)
            {
                return;
            }

            CrossPromoService.Instance.Init();
        }
    }
}
