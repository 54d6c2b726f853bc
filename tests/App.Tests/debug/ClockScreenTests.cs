/*
 * Drives the clock debug screen through its input fields and button events, then checks the shift
 * stored in CommonPlayerPrefs and the spans raised by DovraDateTime. Each test opens a DebugScope
 * first; those that watch the event add a Changes recorder after it, so the recorder unsubscribes
 * before the scope is disposed. The last test starts from the main tab instead and reaches the
 * screen through its clock button.
 */
using DovraCommon.CustomTypes;
using DovraCommon.Prefs;
using Engine;
using Game.Debug;

namespace App.Tests.Debug;

/// <summary>The clock screen's two commands on the stored clock shift, and the dates it refuses.</summary>
public class ClockScreenTests
{
    /// <summary>
    /// The event is static, so a recorder left subscribed would go on collecting the changes of
    /// later tests.
    /// </summary>
    private sealed class Changes : IDisposable
    {
        public Changes() => DovraDateTime.OnDateTimeChanged += Seen.Add;

        public List<TimeSpan> Seen { get; } = new();

        /// <summary>
        /// A second method group on the same list equals the delegate added in the constructor, so
        /// this removes that very subscription.
        /// </summary>
        public void Dispose() => DovraDateTime.OnDateTimeChanged -= Seen.Add;
    }

    private static ChangeTimeScreen Open() => EngineObject.Instantiate(DebugTemplates.BuildChangeTimeScreen());

    [Fact]
    public void Adding_with_every_field_empty_adds_nothing_but_still_reports_a_change()
    {
        using var scope = new DebugScope();
        using var changes = new Changes();
        var screen = Open();
        screen.addTimeButton!.Button!.OnClick.Invoke();

        // One zero span is expected, not an empty list: the event is raised even when the shift
        // stays the same.
        Assert.Equal(new[] { TimeSpan.Zero }, changes.Seen);
        Assert.Equal(0d, CommonPlayerPrefs.AddedDateTimeSeconds);
    }

    [Fact]
    public void Adding_parses_each_field_with_bad_text_as_zero_and_negative_numbers_going_back()
    {
        using var scope = new DebugScope();
        using var changes = new Changes();
        var screen = Open();
        screen.addDaysInputField!.Content = "1";
        screen.addHoursInputField!.Content = "-2";
        screen.addMinutesInputField!.Content = "ten";
        screen.addSecondsInputField!.Content = "30";
        screen.addTimeButton!.Button!.OnClick.Invoke();

        // One day less two hours plus 30 seconds is 22:00:30, or 79230 seconds; "ten" counts as 0
        // minutes.
        var expected = new TimeSpan(1, -2, 0, 30);
        Assert.Equal(new[] { expected }, changes.Seen);
        Assert.Equal(expected.TotalSeconds, CommonPlayerPrefs.AddedDateTimeSeconds, 3);
    }

    [Fact]
    public void Setting_the_prefilled_date_keeps_the_hour_and_zeroes_minutes_and_seconds()
    {
        using var scope = new DebugScope();
        using var changes = new Changes();
        var screen = Open();
        var now = DateTime.Now;
        Assert.Equal(now.Year.ToString(), screen.setYearInputField!.Content);
        Assert.Equal(now.Hour.ToString(), screen.setHourInputField!.Content);

        screen.setTimeButton!.Button!.OnClick.Invoke();
        // At 14:25:10 this is 25 minutes 10 seconds, so setting the clock to 14:00:00 must store a
        // shift of about -1510 seconds.
        var pastTheHour = now - new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0);
        Assert.Equal(-pastTheHour.TotalSeconds, CommonPlayerPrefs.AddedDateTimeSeconds, 0);
        Assert.Single(changes.Seen);
    }

    /// <summary>
    /// The rows fail in turn on the month, on a day February lacks, on an empty year and on an hour
    /// past 23.
    /// </summary>
    [Theory]
    [InlineData("2025", "13", "1", "10")]
    [InlineData("2025", "2", "30", "10")]
    [InlineData("", "6", "1", "10")]
    [InlineData("2025", "6", "1", "24")]
    public void A_date_that_does_not_exist_is_refused_with_a_message_and_changes_nothing(string year, string month, string day, string hour)
    {
        using var scope = new DebugScope();
        using var changes = new Changes();
        var screen = Open();
        screen.setYearInputField!.Content = year;
        screen.setMonthInputField!.Content = month;
        screen.setDayInputField!.Content = day;
        screen.setHourInputField!.Content = hour;
        screen.setTimeButton!.Button!.OnClick.Invoke();

        Assert.Empty(changes.Seen);
        Assert.Equal(0d, CommonPlayerPrefs.AddedDateTimeSeconds);
        Assert.Equal(ChangeTimeScreen.INVALID_DATE_MESSAGE, screen.errorText!.Content);
        Assert.True(screen.IsAlive());

        // The same screen then takes a valid date, which shows that a refusal leaves it usable,
        // that success clears the message and that just this one change is reported.
        screen.setYearInputField.Content = "2025";
        screen.setMonthInputField.Content = "6";
        screen.setDayInputField.Content = "1";
        screen.setHourInputField.Content = "10";
        screen.setTimeButton.Button!.OnClick.Invoke();
        Assert.Equal(string.Empty, screen.errorText.Content);
        Assert.Single(changes.Seen);
    }

    [Fact]
    public void A_span_too_large_for_a_clock_is_refused()
    {
        using var scope = new DebugScope();
        using var changes = new Changes();
        var screen = Open();
        // 2147483647 days is far beyond the roughly 10.7 million days a TimeSpan can hold.
        screen.addDaysInputField!.Content = int.MaxValue.ToString();
        screen.addTimeButton!.Button!.OnClick.Invoke();

        Assert.Empty(changes.Seen);
        Assert.Equal(ChangeTimeScreen.INVALID_SPAN_MESSAGE, screen.errorText!.Content);
    }

    [Fact]
    public void The_clock_button_opens_another_screen_on_each_click_and_close_removes_one()
    {
        using var scope = new DebugScope();
        var tab = EngineObject.Instantiate(DebugTemplates.BuildMainTab(DebugTemplates.BuildConsoleScreen(), DebugTemplates.BuildChangeTimeScreen()));
        var button = tab.GetComponentInChildren<ChangeTimeButton>()!;
        scope.Host.Step();
        var shown = DateTime.Parse(button.rootCurrentTime!.Content, System.Globalization.CultureInfo.InvariantCulture);
        // The label may lag behind the clock by up to two seconds but must not run ahead of it.
        Assert.InRange((DovraDateTime.Now - shown).TotalSeconds, 0d, 2d);

        button.button!.OnClick.Invoke();
        button.button.OnClick.Invoke();
        var screens = EngineObject.FindObjectsOfType<ChangeTimeScreen>();
        Assert.Equal(2, screens.Length);
        // Closing the first of two screens must leave the other alive; the count is taken after a
        // step.
        screens[0].closeButton!.Button!.OnClick.Invoke();
        scope.Host.Step();
        Assert.Single(EngineObject.FindObjectsOfType<ChangeTimeScreen>());
    }
}
