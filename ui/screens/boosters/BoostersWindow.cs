using System.Numerics;
using DovraCommon.Extensions;
using DovraCommon.UI.Windows;
using Engine;
using Engine.UI;

namespace View.Windows;

/// <summary>The boosters panel: a coins-for-ad button and one price button per booster, and the freeze countdown.</summary>
public sealed class BoostersWindow : BaseWindow
{
    /// <summary>The 9:16 portrait the layout is drawn for; taller screens move the buttons up.</summary>
    public const float REFERENCE_RESOLUTION = 1.7777778f;

    public RectTransform? boostersLayout;
    public float moveBoostersUpOnLongResolutions = 60f;
    public AddCurrencyButton? coinsByAdsButtonPrefab;
    public BoosterButton? boosterButtonPrefab;
    public TimeConvert freezeTimeConvert = TimeConvert.Minutes | TimeConvert.Seconds;
    public Text? freezeTimeText;

    public AddCurrencyButton? CoinsByAdsButtonPrefab => coinsByAdsButtonPrefab;

    public BoosterButton? BoosterButtonPrefab => boosterButtonPrefab;

    public RectTransform? BoostersLayout => boostersLayout;

    protected override void Awake()
    {
        base.Awake();
        if (boostersLayout != null && Screen.Width > 0 && (float)Screen.Height / Screen.Width > REFERENCE_RESOLUTION)
        {
            boostersLayout.AnchoredPosition += new Vector2(0f, moveBoostersUpOnLongResolutions);
            // The freeze countdown sits just above the buttons: it rises with them or they would cover it.
            if (freezeTimeText != null && freezeTimeText.Transform is RectTransform freezeRect)
            {
                freezeRect.AnchoredPosition += new Vector2(0f, moveBoostersUpOnLongResolutions);
            }
        }
    }

    public void EnableFreezeTime(float time)
    {
        freezeTimeText?.GameObject.SetActive(true);
        UpdateFreezeTimer(time);
    }

    public void UpdateFreezeTimer(float time)
    {
        if (freezeTimeText != null)
        {
            freezeTimeText.Content = "Freeze: " + time.ToTimeFormat(freezeTimeConvert, false, ':', TimeConvert.All, int.MaxValue, TimeConvert.None);
        }
    }

    public void DisableFreezeTime() => freezeTimeText?.GameObject.SetActive(false);
}
