/*
 * Checks when scene loads and unloads take effect, in what order their events come, and which
 * objects outlive them. The constructor registers three small scenes whose builders each make one
 * Tracker object; load and unload events and the trackers' OnDestroy all write to one journal, so
 * a test can compare the whole order at once. Queued requests are carried out by host.Step, which
 * runs a frame. Registry and events are static, so Dispose must clear and detach them or they
 * would leak into the next test.
 */
using System.Collections;
using Engine.Hosting;
using Engine.SceneManagement;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();
    /// <summary>
    /// Kept in fields because Dispose must detach the very delegates that were attached; a new
    /// lambda there would match nothing.
    /// </summary>
    private readonly Action<Scene, LoadSceneMode> onLoaded;
    private readonly Action<Scene> onUnloaded;

    public SceneManagerTests()
    {
        // The registry is static, so entries from elsewhere are dropped before indexes 0 to 2 are
        // taken.
        SceneRegistry.Clear();
        SceneRegistry.Register(0, "Loading", _ => new GameObject("loading ui").AddComponent<Tracker>().Journal = journal);
        SceneRegistry.Register(1, "Menu", _ => new GameObject("menu ui").AddComponent<Tracker>().Journal = journal);
        SceneRegistry.Register(2, "Level", _ => new GameObject("board").AddComponent<Tracker>().Journal = journal);
        onLoaded = (s, mode) => journal.Add($"loaded {s.Name} {mode}");
        onUnloaded = s => journal.Add($"unloaded {s.Name}");
        SceneManager.SceneLoaded += onLoaded;
        SceneManager.SceneUnloaded += onUnloaded;
    }

    public void Dispose()
    {
        SceneManager.SceneLoaded -= onLoaded;
        SceneManager.SceneUnloaded -= onUnloaded;
        SceneRegistry.Clear();
        host.Dispose();
    }

    private sealed class Tracker : Behaviour
    {
        /// <summary>
        /// Null unless a builder sets it, so trackers that tests add by hand leave no journal
        /// entries.
        /// </summary>
        public List<string>? Journal;
        protected override void OnDestroy() => Journal?.Add($"destroyed {Name}");
    }

    /// <summary>
    /// Joins the loaded scenes' names in index order, for example "Menu,First", so one assert
    /// checks both which scenes are in and their order.
    /// </summary>
    private static string Names() => string.Join(",", Enumerable.Range(0, SceneManager.SceneCount).Select(i => SceneManager.GetSceneAt(i).Name));

    [Fact]
    public void A_single_load_takes_effect_at_the_end_of_the_frame_and_keeps_survivors()
    {
        SceneManager.LoadScene(1);
        host.Step();
        var survivor = new GameObject("Update manager");
        EngineObject.DontDestroyOnLoad(survivor);
        var menuObject = EngineObject.FindObjectOfType<Tracker>()!.GameObject;
        // Drops "loaded Menu Single" from the set-up, so the final comparison sees only the second
        // load.
        journal.Clear();

        SceneManager.LoadScene(2);
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name); // nothing changes before the frame ends
        Assert.True(menuObject.IsAlive());
        host.Step();

        Assert.Equal("Level", SceneManager.GetActiveScene().Name);
        Assert.Equal(2, SceneManager.GetActiveScene().BuildIndex);
        Assert.Equal("Level", Names());
        Assert.False(menuObject.IsAlive());
        Assert.True(survivor.IsAlive());
        Assert.Equal("DontDestroyOnLoad", survivor.Scene!.Name);
        // The old scene's objects go first, then its unload is announced, and only then is the new
        // scene reported as loaded.
        Assert.Equal(new[] { "destroyed menu ui", "unloaded Menu", "loaded Level Single" }, journal);
    }

    private sealed class FirstFrameProbe : Behaviour
    {
        /// <summary>
        /// -1 can't be a frame count, so it marks a Start that has not run yet.
        /// </summary>
        public int StartedInFrame = -1;
        protected override void Start() => StartedInFrame = Time.FrameCount;
    }

    [Fact]
    public void A_scene_loaded_now_is_in_before_the_first_frame_and_starts_in_it_while_a_frame_refuses_such_a_load()
    {
        SceneRegistry.Register(3, "First", _ => new GameObject("first screen").AddComponent<FirstFrameProbe>());
        SceneManager.LoadScene(1); // asked for earlier: carried out first
        // The queued Menu load must run first: as a Single load, it would throw out First if it
        // came after.
        SceneManager.LoadSceneNow(3, LoadSceneMode.Additive);

        Assert.Equal("Menu,First", Names());
        Assert.Equal(new[] { "loaded Menu Single", "loaded First Additive" }, journal);
        var probe = EngineObject.FindObjectOfType<FirstFrameProbe>()!;
        Assert.Equal(-1, probe.StartedInFrame);
        host.Step();
        Assert.NotEqual(-1, probe.StartedInFrame);
        Assert.Equal(probe.StartedInFrame, Time.FrameCount); // it started in the frame just run

        Exception? refused = null;
        // Runs the load from inside a frame phase. The ??= stops further attempts once an
        // exception is caught, and the using block removes the callback after the step.
        using (FrameLoop.Register(FramePhase.Tweens, () => refused ??= Record.Exception(() => SceneManager.LoadSceneNow(2))))
        {
            host.Step();
        }
        Assert.IsType<InvalidOperationException>(refused);
        Assert.Equal("Menu,First", Names());
    }

    [Fact]
    public void Additive_loads_complete_with_a_callback_and_unloads_destroy_the_scene_objects()
    {
        SceneManager.LoadScene(0);
        host.Step();
        journal.Clear();
        bool completed = false;
        // The request only queues the load: the operation stays undone and the callback unrun
        // until the step below.
        var op = SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive, () => completed = true);
        Assert.False(op.IsDone);
        host.Step();
        Assert.True(op.IsDone);
        Assert.True(completed);
        Assert.Equal("Loading,Menu", Names());
        Assert.Equal("Loading", SceneManager.GetActiveScene().Name); // additive loads leave the active scene alone
        // New objects go into the active scene, so after this switch "made now" lands in Menu
        // instead of Loading.
        Assert.True(SceneManager.SetActiveScene(SceneManager.GetSceneByBuildIndex(1)!));
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);
        Assert.Same(SceneManager.GetSceneByBuildIndex(1), new GameObject("made now").Scene);

        bool unloaded = false;
        SceneManager.UnloadSceneAsync(0, () => unloaded = true);
        host.Step();
        Assert.True(unloaded);
        Assert.Equal("Menu", Names());
        Assert.Equal(new[] { "loaded Menu Additive", "destroyed loading ui", "unloaded Loading" }, journal);
    }

    [Fact]
    public void Unregistered_indexes_and_unloaded_scenes_give_errors_that_name_them()
    {
        // The message gives the index asked for and lists registered ones in the form "1 (Menu)".
        var ex = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(7));
        Assert.Contains("build index 7", ex.Message);
        Assert.Contains("1 (Menu)", ex.Message);
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync(-3));
        // Level is registered but not loaded, so being in the registry isn't enough for an unload.
        var unload = Assert.Throws<ArgumentException>(() => SceneManager.UnloadSceneAsync(2));
        Assert.Contains("2", unload.Message);
    }

    [Fact]
    public void A_coroutine_can_wait_for_a_load_and_the_scene_builder_throwing_is_logged()
    {
        var log = new CapturingLogSink();
        Log.AddLocalSink(log);
        try
        {
            SceneRegistry.Register(3, "Broken", _ => throw new InvalidOperationException("builder broke"));
            var runner = new GameObject("runner");
            // The first load is Single and would destroy the runner along with its scene, ending
            // the coroutine before it could resume.
            EngineObject.DontDestroyOnLoad(runner);
            var behaviour = runner.AddComponent<Tracker>();
            IEnumerator Load()
            {
                yield return SceneManager.LoadSceneAsync(1, LoadSceneMode.Single);
                journal.Add($"resumed in {SceneManager.GetActiveScene().Name}");
                yield return SceneManager.LoadSceneAsync(3, LoadSceneMode.Additive);
                journal.Add("after broken");
            }
            behaviour.StartCoroutine(Load());
            // Each load waits for the end of a frame before the coroutine can go on, so two loads
            // in a row need several frames.
            host.Step(4);
            Assert.Contains("resumed in Menu", journal);
            Assert.Contains("after broken", journal);
            Assert.True(log.Contains(LogLevel.Error, "scene 3 ('Broken')"));
            // The scene counts as loaded although its builder threw, and the waiting coroutine is
            // released as usual.
            Assert.Equal("Menu,Broken", Names());
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Searches_cover_every_loaded_scene_and_survivors_but_not_templates_or_inactive_objects()
    {
        SceneManager.LoadScene(1);
        // Queued behind the Single load and carried out in the same step, so Menu comes first and
        // Level joins it.
        SceneManager.LoadScene(2, LoadSceneMode.Additive);
        host.Step();
        var hidden = new GameObject("hidden");
        hidden.AddComponent<Tracker>();
        hidden.SetActive(false);
        var survivor = new GameObject("survivor");
        survivor.AddComponent<Tracker>();
        EngineObject.DontDestroyOnLoad(survivor);
        GameObject.CreateTemplate("template", typeof(Tracker));

        Assert.Equal(new[] { "menu ui", "board", "survivor" }, EngineObject.FindObjectsOfType<Tracker>().Select(t => t.Name));
        // The four are menu ui, board, hidden and survivor; the template stays out even when
        // inactive objects are asked for.
        Assert.Equal(4, EngineObject.FindObjectsOfType<Tracker>(includeInactive: true).Length);

        var child = new GameObject("child");
        child.Transform.SetParent(survivor.Transform);
        var log = new CapturingLogSink();
        Log.AddLocalSink(log);
        // The object has a parent, so the call draws a warning that names it.
        EngineObject.DontDestroyOnLoad(child);
        Log.RemoveSink(log);
        Assert.True(log.Contains(LogLevel.Warning, "'child'"));
    }
}
