using System.Numerics;
using DovraCommon.Extensions;
using DovraCommon.UI.Windows;
using Engine;
using Engine.UI;
using View.Cameras;

namespace View.Windows;

/// <summary>The boosters panel: a coins-for-ad button and one price button per booster, and the freeze countdown.</summary>
public sealed class BoostersWindow : BaseWindow, IReservesScreenEdges
{
    /// <summary>The 9:16 portrait the layout is drawn for; taller screens move the buttons up.</summary>
    public const float REFERENCE_RESOLUTION = 1.7777778f;

    public RectTransform? boostersLayout;
    public float moveBoostersUpOnLongResolutions = 60f;
    public AddCurrencyButton? coinsByAdsButtonPrefab;
    public BoosterButton? boosterButtonPrefab;
    public TimeConvert freezeTimeConvert = TimeConvert.Minutes | TimeConvert.Seconds;
    public Text? freezeTimeText;

    /// <summary>The band along the bottom that the buttons and the freeze countdown above them keep for themselves.</summary>
    public RectTransform? footerArea;

    public AddCurrencyButton? CoinsByAdsButtonPrefab => coinsByAdsButtonPrefab;

    public BoosterButton? BoosterButtonPrefab => boosterButtonPrefab;

    public RectTransform? BoostersLayout => boostersLayout;

    public float ReservedTopPixels => 0f;

    public float ReservedBottomPixels => ScreenBands.FromBottom(footerArea);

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

            if (footerArea != null)
            {
                footerArea.SizeDelta += new Vector2(0f, moveBoostersUpOnLongResolutions);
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
