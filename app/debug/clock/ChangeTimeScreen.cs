using System.Globalization;
using System.Numerics;
using DovraCommon.CustomTypes;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>
/// Shifts the game clock: adds a span of days, hours, minutes and seconds to the stored shift, or sets the clock to
/// a date and hour. A date that does not exist, or a span too large for a clock, changes nothing and says why.
/// </summary>
public class ChangeTimeScreen : Behaviour
{
    public const string INVALID_DATE_MESSAGE = "That date does not exist";
    public const string INVALID_SPAN_MESSAGE = "That span is too large";

    public InputField? addDaysInputField;
    public InputField? addHoursInputField;
    public InputField? addMinutesInputField;
    public InputField? addSecondsInputField;
    public InputField? setYearInputField;
    public InputField? setMonthInputField;
    public InputField? setDayInputField;
    public InputField? setHourInputField;
    public CustomButton? addTimeButton;
    public CustomButton? setTimeButton;
    public CustomButton? closeButton;
    public Text? fieldCurrentTime;

    /// <summary>Where a refused date or span is explained; empty otherwise.</summary>
    public Text? errorText;

    private long shownSecond = long.MinValue;

    protected override void OnEnable()
    {
        if (addTimeButton.IsAlive()) addTimeButton!.OnClick += AddTimeButton_OnClick;
        if (setTimeButton.IsAlive()) setTimeButton!.OnClick += SetTimeButton_OnClick;
        if (closeButton.IsAlive()) closeButton!.OnClick += CloseButton_OnClick;

        var now = DovraDateTime.Now;
        Fill(setYearInputField, now.Year);
        Fill(setMonthInputField, now.Month);
        Fill(setDayInputField, now.Day);
        Fill(setHourInputField, now.Hour);
        ShowError(string.Empty);

        DebugScreenScaler.Apply(GameObject);
    }

    protected override void OnDisable()
    {
        if (addTimeButton.IsAlive()) addTimeButton!.OnClick -= AddTimeButton_OnClick;
        if (setTimeButton.IsAlive()) setTimeButton!.OnClick -= SetTimeButton_OnClick;
        if (closeButton.IsAlive()) closeButton!.OnClick -= CloseButton_OnClick;
    }

    protected override void Update()
    {
        ChangeTimeButton.ShowClock(fieldCurrentTime, ref shownSecond);
    }

    /// <summary>A whole number from a field; text that is not one counts as 0.</summary>
    public static int ParseOrZero(InputField? field) =>
        field.IsAlive() && int.TryParse(field!.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    /// <summary>The span of the four add fields, or null when it is beyond what a clock can hold.</summary>
    public static TimeSpan? TryBuildSpan(int days, int hours, int minutes, int seconds)
    {
        // Summed in seconds as a double first: TimeSpan's own constructor throws past its range.
        double total = (((double)days * 24d + hours) * 60d + minutes) * 60d + seconds;
        if (Math.Abs(total) >= TimeSpan.MaxValue.TotalSeconds)
        {
            return null;
        }

        return new TimeSpan(days, hours, minutes, seconds);
    }

    /// <summary>The local date and hour with zero minutes and seconds, or null when that date does not exist.</summary>
    public static DateTime? TryBuildDate(int year, int month, int day, int hour)
    {
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month) || hour < 0 || hour > 23)
        {
            return null;
        }

        return new DateTime(year, month, day, hour, 0, 0, DateTimeKind.Local);
    }

    public void AddTimeButton_OnClick(CustomButton _)
    {
        var span = TryBuildSpan(ParseOrZero(addDaysInputField), ParseOrZero(addHoursInputField), ParseOrZero(addMinutesInputField),
            ParseOrZero(addSecondsInputField));
        if (span is not { } value)
        {
            ShowError(INVALID_SPAN_MESSAGE);
            return;
        }

        ShowError(string.Empty);
        DovraDateTime.AddTime(value);
    }

    public void SetTimeButton_OnClick(CustomButton _)
    {
        var date = TryBuildDate(ParseOrZero(setYearInputField), ParseOrZero(setMonthInputField), ParseOrZero(setDayInputField),
            ParseOrZero(setHourInputField));
        if (date is not { } value)
        {
            ShowError(INVALID_DATE_MESSAGE);
            return;
        }

        ShowError(string.Empty);
        DovraDateTime.SetTime(value);
    }

    private void CloseButton_OnClick(CustomButton _) => Destroy(GameObject);

    private static void Fill(InputField? field, int value)
    {
        if (field.IsAlive())
        {
            field!.SetTextWithoutNotify(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void ShowError(string message)
    {
        if (errorText.IsAlive())
        {
            errorText!.Content = message;
        }
    }
}
