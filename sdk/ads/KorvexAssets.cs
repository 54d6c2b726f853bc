using Engine;

namespace KorvexSdk.Ads;

/// <summary>
/// The SDK's asset record: the templates of its overlays. A template registered under
/// "KorvexAssets/&lt;name&gt;" replaces the built-in one.
/// </summary>
public sealed class KorvexAssets
{
    public const string RESOURCE_FOLDER = "KorvexAssets";

    private static readonly RuntimeStatic<KorvexAssets?> instance = new();
    private GameObject? interstitialPopupTemplate;

    private KorvexAssets()
    {
    }

    /// <summary>Loaded once and kept.</summary>
    public static KorvexAssets Instance => instance.Value ??= new KorvexAssets();

    /// <summary>The countdown popup shown before an interstitial requested with a timer.</summary>
    public GameObject InterstitialPopupTemplate
    {
        get
        {
            if (!interstitialPopupTemplate.IsAlive())
            {
                interstitialPopupTemplate = Resources.TryLoad<GameObject>(RESOURCE_FOLDER + "/" + nameof(KorvexInterstitialCirclePopup))
                    ?? KorvexInterstitialCirclePopup.BuildTemplate();
            }

            return interstitialPopupTemplate!;
        }
    }

}
