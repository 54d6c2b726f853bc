/*
 * Checks the order in which a behaviour's lifecycle callbacks run, and how destruction,
 * deactivation, exceptions and time scaling change it. Each test builds objects, advances frames
 * with HeadlessHost.Step and then compares Recorder's static journal, object state or captured log
 * entries with what it expects. xUnit makes a new instance of the class for each test, so the
 * constructor and Dispose bracket every test and every theory row. Hooks on Recorder let a test
 * act from inside a callback. Journal, Time and the log sinks are static state, so a test running
 * in parallel that touches them would disturb the results.
 */
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CapturingLogSink log = new();
    private static List<string> J => Recorder.Journal;

    public LifecycleTests()
    {
        // The journal is static and still holds the previous test's entries, so without this the
        // exact list comparisons would fail.
        Recorder.Journal.Clear();
        Log.AddLocalSink(log);
        Time.FixedDeltaTime = 1f; // keep FixedUpdate out of the journals unless a test wants it
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        host.Dispose();
    }

    /// <summary>
    /// Sets the active state before adding the component, because on an active object AddComponent
    /// already runs Awake and OnEnable. With active false, both wait until the object is activated.
    /// </summary>
    private static Recorder Make(string name, bool active = true)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        return go.AddComponent<Recorder>();
    }

    [Fact]
    public void First_frames_run_awake_enable_start_update_late_in_order()
    {
        Make("a");
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, J);
        host.Step(2);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:Update", "a:LateUpdate" }, J);
    }

    /// <summary>
    /// Each row pairs a scenario name with the whole journal expected at its end. The name must
    /// match a case label below; an unmatched one runs nothing and fails against the non-empty
    /// list.
    /// </summary>
    public static TheoryData<string, string[]> Scenarios => new()
    {
        // Inactive objects are not awakened until they become active.
        { "inactive then activated", new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate" } },
        // Start runs once even when the behaviour is disabled and enabled again.
        { "disable and enable", new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnEnable", "a:Update", "a:LateUpdate" } },
        // Destroy waits for the end of the frame; the object still updates in that frame.
        { "destroy in update", new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy" } },
        // An object made during Update is awakened at once and starts on the next frame.
        { "add in update", new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "b:Awake", "b:OnEnable", "a:LateUpdate", "b:Start", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate" } },
        // A behaviour that disables itself in Awake never gets OnEnable or Start.
        { "disabled in awake", new[] { "a:Awake" } },
        // DestroyImmediate inside a callback runs OnDisable and OnDestroy at once.
        { "destroy immediate in start", new[] { "a:Awake", "a:OnEnable", "a:Start", "a:OnDisable", "a:OnDestroy" } },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Lifecycle_scenarios(string scenario, string[] expected)
    {
        switch (scenario)
        {
            case "inactive then activated":
                var inactive = Make("a", active: false);
                // This frame must leave no entry: the expected list holds only one frame's
                // callbacks, all of them from after the activation.
                host.Step();
                inactive.GameObject.SetActive(true);
                host.Step();
                break;
            case "disable and enable":
                var r = Make("a");
                host.Step();
                r.Enabled = false;
                // The disabled frame adds nothing, so OnDisable is followed directly by OnEnable
                // in the expected list.
                host.Step();
                r.Enabled = true;
                host.Step();
                break;
            case "destroy in update":
                var d = Make("a");
                d.OnUpdateHook = self => EngineObject.Destroy(self.GameObject);
                // The first frame destroys the object; the other two show that no callback arrives
                // afterwards.
                host.Step(3);
                break;
            case "add in update":
                var adder = Make("a");
                adder.OnUpdateHook = _ =>
                {
                    // Step(2) runs a's hook twice, so the frame check keeps a second b from being
                    // made. FrameCount reads 1 during the host's first frame.
                    if (Time.FrameCount == 1) Make("b");
                };
                host.Step(2);
                break;
            case "disabled in awake":
                var go = new GameObject("a");
                // The object has to be inactive here so that the hook can be attached before Awake
                // runs; on an active object Awake would be over by the time AddComponent returned.
                go.SetActive(false);
                go.AddComponent<Recorder>().OnAwake = self => self.Enabled = false;
                go.SetActive(true);
                host.Step(2);
                break;
            case "destroy immediate in start":
                var im = Make("a");
                im.OnStartHook = self => EngineObject.DestroyImmediate(self.GameObject);
                host.Step(2);
                break;
        }
        Assert.Equal(expected, J);
    }

    [Fact]
    public void Destroyed_object_is_alive_until_the_end_of_the_frame_and_then_refuses_use()
    {
        var r = Make("victim");
        // Keeps the object in a local, so that it can still be examined after the frame has
        // destroyed it.
        var go = r.GameObject;
        bool aliveRightAfterDestroy = false;
        r.OnUpdateHook = self =>
        {
            EngineObject.Destroy(self.GameObject);
            // Sampled inside the callback, because by the time Step returns the end of the frame
            // has passed and the object is gone.
            aliveRightAfterDestroy = self.GameObject.IsAlive();
        };
        host.Step();
        Assert.True(aliveRightAfterDestroy);
        Assert.False(go.IsAlive());
        Assert.False(r.IsAlive());
        var ex = Assert.Throws<DestroyedObjectException>(() => go.GetComponent<Recorder>());
        Assert.Contains("'victim'", ex.Message);
        Assert.Throws<DestroyedObjectException>(() => go.AddComponent<Recorder>());
        // The call works on a null reference, so callers can ask IsAlive without a null check
        // first.
        Assert.False(((GameObject?)null).IsAlive());
    }

    [Fact]
    public void Destroy_after_a_delay_uses_scaled_time()
    {
        var r = Make("later");
        EngineObject.Destroy(r.GameObject, 0.5f);
        // 29 frames of 1/60 s make about 0.483 s, just short of the 0.5 s delay. The 60 frames at
        // time scale 0 add nothing, and the last two bring the total to 31/60, about 0.517 s,
        // which passes it.
        host.Step(29, 1f / 60f);
        Assert.True(r.IsAlive());
        Time.TimeScale = 0f;
        host.Step(60, 1f / 60f);
        Assert.True(r.IsAlive());
        Time.TimeScale = 1f;
        host.Step(2, 1f / 60f);
        Assert.False(r.IsAlive());
    }

    [Fact]
    public void Destroying_a_parent_takes_the_children_and_destroying_a_component_keeps_the_object()
    {
        var parent = Make("p");
        var child = Make("c");
        var childObject = child.GameObject;
        child.Transform.SetParent(parent.Transform);
        var extra = parent.GameObject.AddComponent<Other>();
        // Destroying a component removes just that component: the Recorder on the same object
        // stays alive, and GetComponent returns null for the removed type after the frame.
        EngineObject.Destroy(extra);
        host.Step();
        Assert.False(extra.IsAlive());
        Assert.True(parent.IsAlive());
        Assert.Null(parent.GetComponent<Other>());

        EngineObject.Destroy(parent.GameObject);
        host.Step();
        Assert.False(childObject.IsAlive());
        Assert.Contains("c:OnDestroy", J);
        // The child stopped being a root when it was parented, so the scene is empty once the
        // parent has gone.
        Assert.Equal(0, SceneManagement.SceneManager.GetActiveScene().RootCount);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_parent_first()
    {
        var parent = Make("p");
        var child = Make("c");
        child.Transform.SetParent(parent.Transform);
        // Drops the Awake and OnEnable entries written by Make, leaving the two SetActive calls as
        // the only source of entries.
        J.Clear();
        parent.GameObject.SetActive(false);
        Assert.False(child.GameObject.ActiveInHierarchy);
        // ActiveSelf is the child's own flag and survives the parent's deactivation, which is why
        // reactivating the parent is enough to enable the child again.
        Assert.True(child.GameObject.ActiveSelf);
        parent.GameObject.SetActive(true);
        Assert.Equal(new[] { "p:OnDisable", "c:OnDisable", "p:OnEnable", "c:OnEnable" }, J);
    }

    [Fact]
    public void Exception_in_a_callback_is_logged_with_the_object_name_and_the_frame_goes_on()
    {
        var bad = Make("Broken");
        // Recorder writes its entry before it calls the hook, so the throw interrupts Update only
        // after "Broken:Update" is in the journal.
        bad.OnUpdateHook = _ => throw new InvalidOperationException("boom");
        var good = Make("Fine");
        host.Step(2);
        Assert.Equal(2, J.Count(e => e == "Fine:Update"));
        Assert.Equal(2, J.Count(e => e == "Broken:LateUpdate"));
        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        // One error per frame: a behaviour that throws is not switched off, but is called again in
        // the next frame and still gets its LateUpdate.
        Assert.Equal(2, errors.Count);
        Assert.Contains("'Broken'", errors[0].Message);
        Assert.Contains("boom", errors[0].Message);
        Assert.Same(bad, errors[0].Context);
    }

    /// <summary>
    /// Other overrides nothing and OnlyUpdate overrides just Update, so two live behaviours produce
    /// one entry in the update list and none in the other two.
    /// </summary>
    [Fact]
    public void Only_overridden_callbacks_are_ticked()
    {
        new GameObject("plain").AddComponent<Other>();
        new GameObject("ticking").AddComponent<OnlyUpdate>();
        host.Step();
        Assert.Equal(1, host.Runtime.World.Updates.Count);
        Assert.Equal(0, host.Runtime.World.LateUpdates.Count);
        Assert.Equal(0, host.Runtime.World.FixedUpdates.Count);
    }

    [Fact]
    public void Fixed_steps_follow_an_accumulator_of_scaled_time()
    {
        Time.FixedDeltaTime = 0.02f;
        Make("f");
        // This frame takes two fixed steps of 0.02 out of 0.05 and carries 0.01 over. The object
        // has not started yet, so it gets its first FixedUpdate in the next frame.
        host.Step(1, 0.05f); // Start happens in the Update phase, after this frame's fixed steps
        J.Clear();
        host.Step(1, 0.05f); // 0.01 left over + 0.05 = 3 steps
        Assert.Equal(3, J.Count(e => e == "f:FixedUpdate"));
        // With scaled time stopped the accumulator gets nothing, so five more frames bring no
        // fixed step.
        Time.TimeScale = 0f;
        J.Clear();
        host.Step(5, 0.05f);
        Assert.DoesNotContain("f:FixedUpdate", J);
    }

    [Fact]
    public void Callbacks_get_added_and_removed_safely_during_a_walk()
    {
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");
        // Gets the Start calls and the first updates out of the way before the hook is set, so the
        // journal compared below covers a single ordinary frame.
        host.Step();
        // a removes b (already planned for this walk) and disables c; both stop at once.
        a.OnUpdateHook = _ =>
        {
            EngineObject.DestroyImmediate(b.GameObject);
            c.Enabled = false;
        };
        J.Clear();
        host.Step();
        Assert.Equal(new[] { "a:Update", "b:OnDisable", "b:OnDestroy", "c:OnDisable", "a:LateUpdate" }, J);
    }

    [Fact]
    public void Layer_must_be_0_to_31()
    {
        var go = new GameObject("layered") { Layer = 31 };
        Assert.Equal(31, go.Layer);
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = 32);
        // The message carries the object's name, which tells the reader of a log which object was
        // given the bad layer.
        Assert.Contains("layered", ex.Message);
    }

    public sealed class Other : Behaviour { }

    public sealed class OnlyUpdate : Behaviour
    {
        protected override void Update() { }
    }
}
