/*
 * Shows how many seconds a revive adds and passes presses of the ad button on; granting the time
 * is left to the subscriber.
 */
using System.Globalization;
using DovraCommon.UI.Buttons;
using Engine.UI;

namespace View.Windows;

/// <summary>Lost on time: offers extra seconds for a rewarded ad.</summary>
public sealed class LoseWithTimerWindow : LoseWindow
{
    public const string INFO_FORMAT = "Get {0} seconds to keep playing!";

    public Text? addedTimeText;
    public Text? infoText;
    public CustomButton? addTimeByAdsButton;

    /// <summary>
    /// With no button assigned, adding or removing a handler does nothing.
    /// </summary>
    public event Action<CustomButton> OnAddTimeByAdsClicked
    {
        add { if (addTimeByAdsButton != null) addTimeByAdsButton.OnClick += value; }
        remove { if (addTimeByAdsButton != null) addTimeByAdsButton.OnClick -= value; }
    }

    /// <summary>
    /// An addedTime of 15 shows as "+15" and as "Get 15 seconds to keep playing!".
    /// </summary>
    public void SetupView(int addedTime)
    {
        if (addedTimeText != null) addedTimeText.Content = "+" + addedTime.ToString(CultureInfo.InvariantCulture);
        if (infoText != null) infoText.Content = string.Format(CultureInfo.InvariantCulture, INFO_FORMAT, addedTime);
    }
}
