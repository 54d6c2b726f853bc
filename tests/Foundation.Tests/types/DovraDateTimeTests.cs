/*
 * Checks a clock that runs at system time plus a shift kept in the preferences. The changes list
 * collects the spans reported by the static change event, so tests can compare what was stored
 * with what was announced.
 */
using DovraCommon.CustomTypes;
using DovraCommon.Prefs;
using Engine.Hosting;

namespace Foundation.Tests.Types;

public class DovraDateTimeTests : IDisposable
{
    private readonly HeadlessHost host = new(); // its own game run: nobody else's clock changes reach the listener
    private readonly PrefsScope prefs = new();
    private readonly List<TimeSpan> changes = new();

    public DovraDateTimeTests() => DovraDateTime.OnDateTimeChanged += changes.Add;

    public void Dispose()
    {
        // This detaches the handler because delegates for the same method on the same list compare
        // equal.
        DovraDateTime.OnDateTimeChanged -= changes.Add;
        prefs.Dispose();
        host.Dispose();
    }

    [Fact]
    public void SetTime_stores_the_shift_and_reports_the_change_from_the_previous_one()
    {
        CommonPlayerPrefs.AddedDateTimeSeconds = 3600;
        DovraDateTime.SetTime(DateTime.Now.AddDays(1));
        Assert.InRange(CommonPlayerPrefs.AddedDateTimeSeconds, 86390, 86400.5);
        // The earlier shift of 3600 s is subtracted: 86400 - 3600 = 82800 s. The 10 s below the
        // mark allow for time passing between the two clock reads.
        Assert.InRange(changes[0].TotalSeconds, 86390 - 3600, 86400.5 - 3600);

        DovraDateTime.SetTime(DateTime.Now.AddDays(1));
        Assert.InRange(changes[1].TotalSeconds, -5, 5);
        Assert.InRange((DovraDateTime.Now - DateTime.Now).TotalSeconds, -5, 5);
    }

    [Fact]
    public void AddTime_adds_to_the_shift_and_reports_the_span()
    {
        DovraDateTime.AddTime(TimeSpan.FromMinutes(2));
        DovraDateTime.AddTime(TimeSpan.FromSeconds(0.1));
        Assert.Equal(120.1, CommonPlayerPrefs.AddedDateTimeSeconds, 9);
        Assert.Equal(new[] { TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(0.1) }, changes);
    }
}
