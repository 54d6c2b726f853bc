/*
 * Drives SceneLoader through a headless host and checks the order of its events, callbacks and
 * input lock around a scene switch. The constructor registers three scenes by build index, creates
 * a touch gate that outlives them, and subscribes handlers that append to one list, so a test can
 * compare a whole sequence. Scenes 1 and 2 hold a full-screen button whose tap count shows whether
 * input really got through. The touch instance and the scene registry are static, so both are
 * reset before and after each test.
 */
using System.Numerics;
using DovraCommon.Scenes;
using DovraCommon.Touch;
using Engine;
using Engine.Hosting;
using Engine.SceneManagement;
using Engine.UI;

namespace Foundation.Tests.SceneLoading;

public sealed class SceneLoaderTests : IDisposable
{
    /// <summary>
    /// On a 400 by 800 screen the clicks at (200, 400) hit the centre.
    /// </summary>
    private readonly HeadlessHost host = new(400, 800);
    private readonly List<string> events = new();
    private readonly TouchManager touch;
    private readonly SceneLoader loader;
    private int taps;

    public SceneLoaderTests()
    {
        TouchManager.ResetInstance();
        SceneRegistry.Clear();
        SceneRegistry.Register(0, "Loading", _ => { });
        SceneRegistry.Register(1, "Menu", _ => AddTapTarget());
        SceneRegistry.Register(2, "Level", _ => AddTapTarget());

        // The gate and its event system survive scene loads, as the shell's template does.
        var gate = new GameObject("Touch", typeof(EventSystem), typeof(PointerInputModule));
        touch = gate.AddComponent<TouchManager>();
        EngineObject.DontDestroyOnLoad(gate);
        loader = new SceneLoader(touch, new SceneSettings());
        loader.OnUnloadScene += t => events.Add("unload " + t);
        // Samples the gate while the event is being raised, so the recorded text proves that input
        // is back on before handlers of the new scene run.
        loader.OnNewScene += t => events.Add("new " + t + (touch.IsEnabled ? " input on" : " input off"));
    }

    public void Dispose()
    {
        TouchManager.ResetInstance();
        SceneRegistry.Clear();
        host.Dispose();
    }

    // A full-screen button that counts taps.
    private void AddTapTarget()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var rt = (RectTransform)new GameObject("Tap", typeof(RectTransform)).Transform;
        rt.SetParent(canvas.Transform, false);
        // Anchors from zero to one with no size delta stretch the button over its whole parent.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.GameObject.AddComponent<Image>();
        rt.GameObject.AddComponent<Button>().OnClick.AddListener(() => taps++);
    }

    /// <summary>
    /// Goes straight to SceneManager instead of the loader, so the events list is still empty when
    /// the test's own load begins. The steps let the scene come in.
    /// </summary>
    private void Open(int buildIndex)
    {
        SceneManager.LoadScene(buildIndex);
        host.Step(2);
    }

    [Fact]
    public void Single_load_reports_the_scenes_in_order_and_blocks_taps_until_the_new_scene_is_in()
    {
        Open(1);
        Assert.Equal(SceneType.MainMenu, loader.CurrentSceneType);
        // Held by an owner unrelated to the loader, to show that finishing a load releases it too.
        touch.DisableInput("tutorial");

        loader.LoadScene(SceneType.Level, callback: () => events.Add("callback"), onSceneLoaded: () => events.Add("loaded " + loader.CurrentSceneType));
        Assert.False(touch.IsEnabled);

        host.Click(new Vector2(200, 400)); // lands while the switch is pending
        Assert.Equal(0, taps);

        // The click advances the frames that finish the load, as no Step comes before this check.
        // The loaded action runs ahead of the callback, although the callback is passed first.
        Assert.Equal(new[] { "unload MainMenu", "new Level input on", "loaded Level", "callback" }, events);
        Assert.True(touch.IsEnabled);
        Assert.Empty(TouchManager.DisableObjects); // the forced enable also released "tutorial"

        host.Click(new Vector2(200, 400));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_load_asked_for_inside_a_frame_completes_in_the_next_frame_in_the_new_scene()
    {
        Open(1);
        var trigger = new GameObject("Play").AddComponent<LoadOnUpdate>();
        trigger.Load = () => loader.LoadScene(SceneType.Level, callback: () => events.Add("done in " + loader.CurrentSceneType));

        // The request comes from Update, in the middle of this frame. The unload event and the
        // input lock happen at once, while the new scene and the callback wait for the next step.
        host.Step();
        Assert.Equal(new[] { "unload MainMenu" }, events);
        Assert.False(touch.IsEnabled);

        host.Step();
        Assert.Equal(new[] { "unload MainMenu", "new Level input on", "done in Level" }, events);
    }

    private sealed class LoadOnUpdate : Behaviour
    {
        public Action? Load;

        protected override void Update()
        {
            // Cleared after the first call; otherwise a later Update would ask for the load again.
            Load?.Invoke();
            Load = null;
        }
    }

    [Fact]
    public void Additive_load_makes_the_new_scene_active_before_the_callbacks()
    {
        Open(0);
        // The open scene, index 0, is reported as None. It stays loaded, hence the count of 2,
        // while the callback already sees index 1 as active.
        loader.LoadScene(SceneType.MainMenu, LoadSceneMode.Additive, () => events.Add("active " + SceneManager.GetActiveScene().BuildIndex));
        host.Step();

        Assert.Equal(new[] { "unload None", "new MainMenu input on", "active 1" }, events);
        Assert.Equal(2, SceneManager.SceneCount);
    }

    [Fact]
    public void A_scene_type_without_a_build_index_changes_nothing()
    {
        Open(1);
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        // The finally block removes the sink even if the load throws, so it cannot stay registered
        // for later tests.
        try
        {
            loader.LoadScene(SceneType.None, callback: () => events.Add("callback"));
            // Three steps give a wrongly queued load time to show itself before the checks that
            // nothing changed.
            host.Step(3);
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.Empty(events);
        Assert.True(touch.IsEnabled);
        Assert.Equal(1, SceneManager.GetActiveScene().BuildIndex);
        Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("None"));
    }
}
