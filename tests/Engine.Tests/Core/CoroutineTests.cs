/*
 * Checks when coroutines resume within a frame, how each kind of wait counts time, and what ends a
 * routine early. Tests start routines on a Runner, step the host in frames of 0.1 s and compare
 * the journal, an ordered list of entries that are mostly stamped with the frame count. That count
 * is 0 until the first step, so the part of a routine before its first yield is marked with frame
 * 0 when it starts before any step. Errors are read from the log sink.
 */
using System.Collections;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class CoroutineTests : IDisposable
{
    private readonly HeadlessHost host = new() { DeltaTime = 0.1f };
    private readonly CapturingLogSink log = new();
    private readonly List<string> journal = new();
    private readonly Runner runner;

    public CoroutineTests()
    {
        Log.AddLocalSink(log);
        runner = new GameObject("runner").AddComponent<Runner>();
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        host.Dispose();
    }

    /// <summary>
    /// Writes its own update calls only while Journal is set; left null, it keeps the journal to
    /// what the routines write.
    /// </summary>
    private sealed class Runner : Behaviour
    {
        public List<string>? Journal;
        protected override void Update() => Journal?.Add($"Update {Time.FrameCount}");
        protected override void LateUpdate() => Journal?.Add($"LateUpdate {Time.FrameCount}");
    }

    /// <summary>
    /// One wait between two entries. The first is written inside StartCoroutine itself, the second
    /// on the frame where the wait is over.
    /// </summary>
    private IEnumerator Mark(string name, object? wait)
    {
        journal.Add($"{name} begin {Time.FrameCount}");
        yield return wait;
        journal.Add($"{name} end {Time.FrameCount}");
    }

    /// <summary>
    /// A wait ends on the first frame whose summed time reaches it: 0.1, 0.2, 0.3 passes 0.25 on
    /// frame 3. The realtime wait gives the same frame because the host moves real time by the same
    /// step. A null wait resumes already in frame 1.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        // (wait, frame on which the routine resumes when started before frame 1 and frames last 0.1 s)
        { "null", 1 },
        { "seconds 0.25", 3 },
        { "realtime 0.25", 3 },
        { "until frame 4", 4 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_kind_of_wait_resumes_on_the_expected_frame(string kind, int resumeFrame)
    {
        // The texts must match those in Waits; one that is not listed here falls through to the
        // WaitUntil case.
        object? wait = kind switch
        {
            "null" => null,
            "seconds 0.25" => new WaitForSeconds(0.25f),
            "realtime 0.25" => new WaitForSecondsRealtime(0.25f),
            _ => new WaitUntil(() => Time.FrameCount >= 4),
        };
        runner.StartCoroutine(Mark("r", wait));
        Assert.Equal(new[] { "r begin 0" }, journal); // runs up to the first yield at once
        // Six frames go beyond the latest expected resume, so a routine that resumed twice would
        // show as an extra entry.
        host.Step(6);
        Assert.Equal(new[] { "r begin 0", $"r end {resumeFrame}" }, journal);
    }

    [Fact]
    public void Scaled_waits_stop_with_the_time_scale_and_realtime_waits_do_not()
    {
        Time.TimeScale = 0f;
        runner.StartCoroutine(Mark("scaled", new WaitForSeconds(0.05f)));
        runner.StartCoroutine(Mark("real", new WaitForSecondsRealtime(0.05f)));
        host.Step(10);
        Assert.Contains("real end 1", journal);
        Assert.DoesNotContain(journal, e => e.StartsWith("scaled end", StringComparison.Ordinal));
        // After ten frames at scale 0 the scaled wait has gained nothing. Frame 11 adds 0.1 s,
        // which covers its 0.05 s.
        Time.TimeScale = 1f;
        host.Step(1);
        Assert.Contains("scaled end 11", journal);
    }

    [Fact]
    public void Coroutines_resume_after_update_and_end_of_frame_waits_after_late_update()
    {
        runner.Journal = journal;
        host.Step(1);
        runner.StartCoroutine(Mark("n", null));
        runner.StartCoroutine(Mark("eof", new WaitForEndOfFrame()));
        // Drops the entries of frame 1 and both "begin" entries, so only the order within frame 2
        // is compared.
        journal.Clear();
        host.Step(1);
        Assert.Equal(new[] { "Update 2", "n end 2", "LateUpdate 2", "eof end 2" }, journal);
    }

    [Fact]
    public void Nested_routines_and_awaited_coroutines_run_before_the_outer_one_goes_on()
    {
        IEnumerator Inner()
        {
            journal.Add("inner");
            yield return null;
            journal.Add("inner done");
        }
        // Yielding an enumerator runs it as part of this routine, while yielding a Coroutine waits
        // for one that was started on its own. Either way the next line runs only after "inner
        // done".
        IEnumerator Outer()
        {
            yield return Inner();
            journal.Add("after nested");
            yield return runner.StartCoroutine(Inner());
            journal.Add("after awaited");
        }
        var co = runner.StartCoroutine(Outer());
        host.Step(5);
        Assert.Equal(new[] { "inner", "inner done", "after nested", "inner", "inner done", "after awaited" }, journal);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void Coroutines_die_with_their_object_and_on_deactivation_but_not_on_disable()
    {
        IEnumerator Forever(string name)
        {
            while (true)
            {
                journal.Add(name);
                yield return null;
            }
        }
        var other = new GameObject("other").AddComponent<Runner>();
        var third = new GameObject("third").AddComponent<Runner>();
        runner.StartCoroutine(Forever("disabled"));
        var destroyed = other.StartCoroutine(Forever("destroyed"));
        var deactivated = third.StartCoroutine(Forever("deactivated"));
        // Three ways to switch a routine's owner off: disabling the component leaves the routine
        // running, Destroy ends it at the end of the frame, and deactivating the object ends it at
        // once.
        runner.Enabled = false;
        EngineObject.Destroy(other.GameObject);
        third.GameObject.SetActive(false);
        // Each routine has already written its name once on starting; those entries must go before
        // the frames are counted.
        journal.Clear();
        host.Step(3);
        // The destroyed object's routine still runs in the frame of Destroy, which takes effect at its end.
        Assert.Equal(new[] { "disabled", "destroyed", "disabled", "disabled" }, journal);
        Assert.True(destroyed.IsDone);
        Assert.True(deactivated.IsDone);
    }

    [Fact]
    public void StopCoroutine_and_a_throwing_routine_end_the_routine_and_the_throw_is_logged()
    {
        IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var stopped = runner.StartCoroutine(Mark("stopped", null));
        // Stopped after its first part has run, so "stopped begin" is in the journal and only the
        // "end" entry must stay away.
        runner.StopCoroutine(stopped);
        var broken = runner.StartCoroutine(Throws());
        // The routine throws in the first of these frames. The exception must not come out of
        // Step; it ends the routine and is logged with the name of the object.
        host.Step(2);
        Assert.DoesNotContain(journal, e => e.StartsWith("stopped end", StringComparison.Ordinal));
        Assert.True(broken.IsDone);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("routine broke") && e.Message.Contains("'runner'"));
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_an_error()
    {
        runner.GameObject.SetActive(false);
        // A refused start still returns a coroutine, already done, so callers can test or await
        // it. The routine's body is not entered at all, hence the empty journal.
        var co = runner.StartCoroutine(Mark("x", null));
        Assert.True(co.IsDone);
        Assert.Empty(journal);
        Assert.True(log.Contains(LogLevel.Error, "'runner' is inactive"));
    }
}
