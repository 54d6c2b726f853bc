using System.Globalization;
using DovraCommon.CustomTypes;
using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>A button with the game clock on it; each click opens another clock screen.</summary>
public class ChangeTimeButton : Behaviour
{
    public Button? button;
    public Text? rootCurrentTime;
    public ChangeTimeScreen? changeTimeScreenPrefab;

    private long shownSecond = long.MinValue;

    /// <summary>The clock as the debug labels show it: the invariant culture's general pattern.</summary>
    public static string FormatNow(DateTime now) => now.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        button?.OnClick.AddListener(Button_OnClick);
    }

    protected override void Update()
    {
        ShowClock(rootCurrentTime, ref shownSecond);
    }

    /// <summary>Writes the clock into the label when its second changed, so a steady frame allocates nothing.</summary>
    public static void ShowClock(Text? label, ref long shownSecond)
    {
        if (!label.IsAlive())
        {
            return;
        }

        var now = DovraDateTime.Now;
        long second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second == shownSecond)
        {
            return;
        }

        shownSecond = second;
        label!.Content = FormatNow(now);
    }

    private void Button_OnClick()
    {
        if (changeTimeScreenPrefab.IsAlive())
        {
            Instantiate(changeTimeScreenPrefab!);
        }
    }
}
