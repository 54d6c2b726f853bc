/*
 * Tests the PelvoPool facade and the pools behind it: spawning and reusing clones, capacity,
 * delays, warnings, layout, canvas pools, screen bounds, presets, scene changes and plain objects.
 * PelvoPool.Spawn finds or builds the pool for a template and remembers which clone belongs to it;
 * PelvoPool.Despawn uses that link to send the clone back. Calling a pool directly bypasses the
 * link, and some warnings below arise from that. Each test has its own host, a log sink for the
 * exact warning texts and a journal of spawn and despawn events.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.UI;
using Pelvo.Pool;

namespace Foundation.Tests.Pool;

public sealed class PoolTests : IDisposable
{
    /// <summary>
    /// These texts are compared whole, so a change of wording in the pool breaks the tests.
    /// </summary>
    private const string NotFromPool = "You're attempting to despawn a gameObject that wasn't spawned from a pool (or the pool was destroyed).";
    private const string NullDespawned = "This pool contained a null despawned clone, did you accidentally destroy it?";
    private const string OverPreloaded = "You've preloaded more than the pool capacity, please verify you're preloading the intended amount.";

    /// <summary>
    /// The width of 400 matters to the screen test, which takes x = 400 as the right edge.
    /// </summary>
    private readonly HeadlessHost host = new(400, 800);
    private readonly CapturingLogSink log = new();
    private readonly GameObject template;

    public PoolTests()
    {
        PoolEventRecorder.Journal.Clear();
        template = GameObject.CreateTemplate("Cell", typeof(PoolEventRecorder));
        // A position other than zero lets a test see that a clone takes over the template's pose.
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        Log.AddLocalSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        host.Dispose();
    }

    private List<string> Warnings => log.Messages(LogLevel.Warning);

    /// <summary>
    /// Returns the template's existing pool, or builds one without clones. Tests call it repeatedly
    /// to reach the same pool.
    /// </summary>
    private PelvoGameObjectPool PoolOf(GameObject t) => PelvoPool.CreatePreloadedPool(t, 0);

    /// <summary>
    /// One name per Spawn overload; the switch handles "component plain" in its default arm.
    /// </summary>
    public static TheoryData<string> SpawnForms => new() { "parent", "pose", "plain", "component parent", "component pose", "component plain" };

    [Theory]
    [MemberData(nameof(SpawnForms))]
    public void Spawning_a_missing_template_logs_one_error_and_gives_nothing(string form)
    {
        // The reference is not null but its object is destroyed, and the pool has to treat it like
        // null.
        var destroyed = new GameObject("gone");
        EngineObject.DestroyImmediate(destroyed);
        object? result = form switch
        {
            "parent" => PelvoPool.Spawn(destroyed, (Transform?)null),
            "pose" => PelvoPool.Spawn(destroyed, Vector3.Zero, Quaternion.Identity),
            "plain" => PelvoPool.Spawn((GameObject?)null),
            "component parent" => PelvoPool.Spawn((PoolEventRecorder?)null, (Transform?)null),
            "component pose" => PelvoPool.Spawn((PoolEventRecorder?)null, Vector3.Zero, Quaternion.Identity),
            _ => PelvoPool.Spawn((PoolEventRecorder?)null),
        };

        Assert.Null(result);
        Assert.Equal(new[] { "Attempting to spawn a null prefab." }, log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Spawn_puts_the_clone_under_its_parent_with_the_template_pose_and_reuses_the_last_despawned()
    {
        var parent = new GameObject("Board").Transform;
        // Moving the parent makes local and world positions differ, so mixing them up shows.
        parent.Position = new Vector3(10, 0, 0);
        var a = PelvoPool.Spawn(template, parent)!;
        var b = PelvoPool.Spawn(template, parent)!;
        Assert.Same(parent, a.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.LocalPosition);
        Assert.Equal("Cell", a.Name);

        PelvoPool.Despawn(a);
        PelvoPool.Despawn(b);
        // The clone returned last comes out first: b now, which leaves a for the next spawn.
        Assert.Same(b, PelvoPool.Spawn(template, parent));

        // The position is in world space even with a parent; under the board at x = 10 the clone's
        // local x becomes 2.
        var placed = PelvoPool.Spawn(template, new Vector3(12, 1, 0), Quaternion.Identity, parent)!;
        Assert.Same(a, placed);
        Assert.Equal(new Vector3(12, 1, 0), placed.Transform.Position);
        Assert.Equal(new[] { "spawn Cell", "spawn Cell", "despawn Cell", "despawn Cell", "spawn Cell", "spawn Cell" }, PoolEventRecorder.Journal);
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Capacity_fails_the_extra_spawn_or_recycles_the_oldest(bool recycle)
    {
        var pool = PoolOf(template);
        pool.Capacity = 2;
        pool.Recycle = recycle;
        // The oldest clone out, and so the one to be recycled.
        var first = PelvoPool.Spawn(template);
        PelvoPool.Spawn(template);
        PoolEventRecorder.Journal.Clear();

        var third = PelvoPool.Spawn(template);

        if (recycle)
        {
            // Recycling sends the oldest clone through a normal despawn and spawn. Without it the
            // spawn gives null, with no event and no warning. Total stays at 2 either way.
            Assert.Same(first, third);
            Assert.Equal(new[] { "despawn Cell", "spawn Cell" }, PoolEventRecorder.Journal);
        }
        else
        {
            Assert.Null(third);
            Assert.Empty(PoolEventRecorder.Journal);
        }

        Assert.Equal(2, pool.Total);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Delayed_despawns_keep_the_shortest_wait_run_in_game_time_and_yield_to_an_immediate_one()
    {
        var pool = PoolOf(template);
        var clone = PelvoPool.Spawn(template)!;
        // A second delay for a clone does not add a record: 1 replaces 3 because it is shorter,
        // and 5 is ignored because it is longer.
        PelvoPool.Despawn(clone, 3f);
        PelvoPool.Despawn(clone, 1f);
        PelvoPool.Despawn(clone, 5f);
        Assert.Equal(1, pool.PendingDelays);

        // At a time scale of 0 the ten steps add no game time, so the delay does not advance.
        Time.TimeScale = 0f;
        host.Step(10, 0.2f);
        Assert.Equal(1, pool.Spawned);

        Time.TimeScale = 1f;
        // Four steps make 0.8 seconds, short of the 1 second wait; two more make 1.2 and the clone
        // goes back.
        host.Step(4, 0.2f);
        Assert.Equal(1, pool.Spawned);
        host.Step(2, 0.2f);
        Assert.Equal(0, pool.Spawned);
        Assert.False(clone.ActiveSelf);

        var again = PelvoPool.Spawn(template)!;
        PelvoPool.Despawn(again, 0.5f);
        // The immediate despawn also removes the waiting delay. Left in place, it would run out
        // during the steps below, when the clone is already back.
        PelvoPool.Despawn(again);
        Assert.Equal(0, pool.PendingDelays);
        host.Step(5, 0.2f);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Despawning_twice_destroys_the_clone_with_a_warning_and_the_pool_later_skips_it()
    {
        var pool = PoolOf(template);
        var clone = PelvoPool.Spawn(template)!;
        PelvoPool.Despawn(clone);
        // The first call ended the facade's link to this clone, so the second finds no pool for
        // it, warns and destroys it, although the pool still stores it.
        PelvoPool.Despawn(clone);
        Assert.Equal(new[] { NotFromPool }, Warnings);
        host.Step();
        Assert.False(clone.IsAlive());

        // The pool comes upon the dead clone, warns, drops it and makes a new one, so Total is 1
        // and not 2.
        var fresh = PelvoPool.Spawn(template);
        Assert.NotNull(fresh);
        Assert.NotSame(clone, fresh);
        Assert.Equal(new[] { NotFromPool, NullDespawned }, Warnings);
        Assert.Equal(1, pool.Total);
    }

    [Fact]
    public void Misuse_warnings_name_what_went_wrong()
    {
        var pool = PoolOf(template);
        var stranger = new GameObject("Stranger");
        pool.Despawn(stranger);
        pool.Detach(stranger);
        // The pool's text for null has no full stop and the facade's has one, so the expected list
        // shows which of them answered.
        pool.Despawn(null);
        PelvoPool.Despawn((GameObject?)null);
        PelvoPool.Detach((GameObject?)null);
        PelvoPool.Detach(stranger);

        var second = new GameObject("Second pool").AddComponent<PelvoGameObjectPool>();
        // Setting the template registers this pool beside the existing one, which brings the
        // warning about multiple pools.
        second.Prefab = template;

        Assert.Equal(new[]
        {
            "You're attempting to despawn a GameObject that wasn't spawned from this pool, make sure your Spawn and Despawn calls match.",
            "You're attempting to detach a GameObject that wasn't spawned from this pool.",
            "You're attempting to despawn a null gameObject",
            "You're attempting to despawn a null gameObject.",
            "You're attempting to detach a null GameObject.",
            "You're attempting to detach a GameObject that wasn't spawned from any pool (or its pool was destroyed).",
            "You have multiple pools managing the same prefab (Cell).",
        }, Warnings);

        // A clone taken back behind the facade's back and spawned again is reported once.
        log.Clear();
        var clone = PelvoPool.Spawn(template)!;
        // Going straight to the pool leaves the facade's link in place. The next spawn gets the
        // same clone, finds it still linked and warns.
        pool.Despawn(clone);
        PelvoPool.Spawn(template);
        Assert.Equal(new[] { "You're attempting to spawn a clone that hasn't been despawned. Make sure all your Spawn and Despawn calls match, you shouldn't be manually destroying them!" }, Warnings);

        pool.Warnings = false;
        pool.Despawn(stranger);
        // Still the one warning from before: with Warnings off, the stranger is refused silently.
        Assert.Single(Warnings);
    }

    [Fact]
    public void Stamped_clones_are_numbered_and_preloading_past_capacity_warns_for_each_extra()
    {
        var pool = PoolOf(template);
        pool.Stamp = true;
        // The numbers follow the order in which clones are created and start at 0.
        var names = Enumerable.Range(0, 3).Select(_ => PelvoPool.Spawn(template)!.Name).ToArray();
        Assert.Equal(new[] { "Cell 0", "Cell 1", "Cell 2" }, names);

        var other = GameObject.CreateTemplate("Wall");
        var preloaded = new GameObject("Walls").AddComponent<PelvoGameObjectPool>();
        preloaded.Capacity = 3;
        preloaded.Prefab = other;
        preloaded.Preload = 5;
        preloaded.PreloadAll();
        // The capacity does not stop preloading: all five clones exist, and the fourth and fifth
        // each bring a warning.
        Assert.Equal(5, preloaded.Despawned);
        Assert.Equal(new[] { OverPreloaded, OverPreloaded }, Warnings);
    }

    /// <summary>
    /// ActivateAndDeactivate switches the clone itself off under the pool. DeactivateViaHierarchy
    /// leaves it switched on and moves it below "Despawned Clones", where it is inactive through
    /// its parents.
    /// </summary>
    [Theory]
    [InlineData(StrategyType.ActivateAndDeactivate, false, "PelvoPool (Cell)")]
    [InlineData(StrategyType.DeactivateViaHierarchy, true, "Despawned Clones")]
    public void Despawned_clones_are_hidden_by_the_chosen_strategy(StrategyType strategy, bool staysActive, string parentName)
    {
        var pool = PoolOf(template);
        pool.Strategy = strategy;
        // The parent is a separate object, so the later parent check shows that the despawn moved
        // the clone.
        var clone = PelvoPool.Spawn(template, new GameObject("Board").Transform)!;
        PelvoPool.Despawn(clone);

        Assert.Equal(staysActive, clone.ActiveSelf);
        Assert.False(clone.ActiveInHierarchy);
        Assert.Equal(parentName, clone.Transform.Parent!.Name);

        var back = PelvoPool.Spawn(template, new GameObject("Other").Transform)!;
        Assert.Same(clone, back);
        Assert.True(back.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("facade")]
    [InlineData("pool")]
    [InlineData("preloaded")]
    public void An_anchored_element_spawned_under_a_parent_keeps_its_layout_like_an_instantiated_copy(string form)
    {
        // Pinned 10,20 in from the top-right corner of whatever it lands in.
        var badge = GameObject.CreateTemplate("Badge", typeof(RectTransform));
        var layout = (RectTransform)badge.Transform;
        layout.AnchorMin = layout.AnchorMax = layout.Pivot = Vector2.One;
        layout.AnchoredPosition = new Vector2(-10, -20);
        layout.SizeDelta = new Vector2(30, 40);
        // X and Y are written back unchanged, so just the depth becomes 5. Anchoring does not set
        // that axis, so a spawn that restores anchors alone would miss it.
        layout.LocalPosition = new Vector3(layout.LocalPosition.X, layout.LocalPosition.Y, 5);
        layout.LocalScale = new Vector3(2, 2, 1);
        var pool = PoolOf(badge);
        if (form == "preloaded")
        {
            // The clone is made before any panel exists, so its layout must be right after the
            // move from the pool to the parent.
            pool.Preload = 1;
            pool.PreloadAll();
        }

        // "pool" and "preloaded" both call the pool directly; they differ in whether the clone
        // already exists.
        GameObject SpawnUnder(Transform parent) => form == "facade" ? PelvoPool.Spawn(badge, parent)! : pool.Spawn(parent)!;

        var panel = Sized("Panel", new Vector2(200, 100));
        var first = SpawnUnder(panel.Transform);
        // The yardstick is a plain copy made with the same parent and without keeping its world
        // position.
        AssertSameLayout(EngineObject.Instantiate(badge, panel.Transform, false), first);

        // A copy moved about while out comes back with the template's layout again.
        var used = (RectTransform)first.Transform;
        used.AnchorMin = used.AnchorMax = Vector2.Zero;
        used.AnchoredPosition = new Vector2(7, 7);
        used.SizeDelta = Vector2.One;
        // A clone goes back the way it came: one spawned by the facade but returned to the pool
        // directly would stay linked and bring a warning when spawned again.
        if (form == "facade")
        {
            PelvoPool.Despawn(first);
        }
        else
        {
            pool.Despawn(first);
        }

        // The size differs from the first panel, so positions left over from the 200 by 100 parent
        // would not match.
        var wide = Sized("Wide", new Vector2(600, 50));
        var again = SpawnUnder(wide.Transform);
        Assert.Same(first, again);
        AssertSameLayout(EngineObject.Instantiate(badge, wide.Transform, false), again);
    }

    private static GameObject Sized(string name, Vector2 size)
    {
        var parent = new GameObject(name, typeof(RectTransform));
        ((RectTransform)parent.Transform).SizeDelta = size;
        // Moves the parent off the origin, so that local and world coordinates cannot agree by
        // chance.
        parent.Transform.Position = new Vector3(50, 60, 0);
        return parent;
    }

    private static void AssertSameLayout(GameObject expected, GameObject actual)
    {
        var e = (RectTransform)expected.Transform;
        var a = (RectTransform)actual.Transform;
        Assert.Same(e.Parent, a.Parent);
        Assert.Equal((e.AnchorMin, e.AnchorMax, e.Pivot), (a.AnchorMin, a.AnchorMax, a.Pivot));
        Assert.Equal((e.AnchoredPosition, e.SizeDelta), (a.AnchoredPosition, a.SizeDelta));
        Assert.Equal((e.LocalPosition, e.LocalScale), (a.LocalPosition, a.LocalScale));
        var expectedCorners = new Vector3[4];
        var actualCorners = new Vector3[4];
        // The world corners combine anchors, size, scale and parent, so they catch a difference in
        // the final placement. They are compared exactly, without a tolerance.
        e.GetWorldCorners(expectedCorners);
        a.GetWorldCorners(actualCorners);
        Assert.Equal(expectedCorners, actualCorners);
    }

    [Fact]
    public void Canvas_templates_get_a_canvas_pool_that_only_switches_the_canvas()
    {
        var panel = GameObject.CreateTemplate("Panel", typeof(RectTransform), typeof(Canvas));
        var clone = PelvoPool.Spawn(panel)!;
        // The template's Canvas decides the pool type; the spawn above had already built this
        // pool.
        Assert.IsType<PelvoCanvasPool>(PoolOf(panel));

        PelvoPool.Despawn(clone);
        // The clone is hidden by its disabled Canvas alone: its GameObject stays active while it
        // waits under the pool.
        Assert.True(clone.ActiveSelf);
        Assert.False(clone.GetComponent<Canvas>()!.Enabled);
        Assert.Same(PoolOf(panel).Transform, clone.Transform.Parent);

        // The result is not needed, as the waiting clone is the one reused and its Canvas is
        // checked next.
        PelvoPool.Spawn(panel);
        Assert.True(clone.GetComponent<Canvas>()!.Enabled);
    }

    [Fact]
    public void Screen_test_allows_the_edges_refuses_points_outside_and_passes_everything_without_a_camera()
    {
        // Runs before a camera exists: there is nothing to test against, so even x = -100 passes.
        Assert.NotNull(PelvoPool.Spawn(template, new Vector3(-100, 0, 0), Quaternion.Identity, null, true));

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        var pool = PoolOf(template);
        // The camera stands at z = -10, so a depth of 10 puts the point on the plane z = 0.
        var edge = camera.ScreenToWorldPoint(new Vector3(400, 400, 10));
        // Makes sure the point converts back to exactly 400, so rounding cannot push the edge case
        // off the screen.
        Assert.Equal(400f, camera.WorldToScreenPoint(edge).X);
        // Half a pixel outside the left edge.
        var left = camera.ScreenToWorldPoint(new Vector3(-0.5f, 400, 10));

        Assert.True(PelvoPool.IsInScreenBounds(pool, edge));
        Assert.NotNull(PelvoPool.Spawn(template, edge, Quaternion.Identity, null, true));
        var before = log.Entries.Count;
        Assert.Null(PelvoPool.Spawn(template, left, Quaternion.Identity, null, true));
        // The refusal is silent: no entry at any level is added.
        Assert.Equal(before, log.Entries.Count);
    }

    [Fact]
    public void Preset_pools_come_from_the_pool_templates_asset()
    {
        var presetTemplate = GameObject.CreateTemplate("Trail pool");
        var preset = presetTemplate.AddComponent<PelvoGameObjectPool>();
        preset.Prefab = template;
        // Capacity and Notification differ from what the other tests see without a preset, so
        // their effect below shows that the preset was used.
        preset.Capacity = 1;
        preset.Notification = NotificationType.None;
        var asset = ConfigAsset.Create<PelvoPoolsTemplates>();
        asset.pelvoGameObjectPoolPrefabs.Add(preset);
        // Must be registered before the first spawn, since that is when the pool for this template
        // is built.
        Resources.RegisterAsset(PelvoPool.PelvoPoolTemplatesPath, asset);

        Assert.NotNull(PelvoPool.Spawn(template));
        // The preset's capacity of 1 is used up by the clone above.
        Assert.Null(PelvoPool.Spawn(template));
        var pool = PoolOf(template);
        // The working pool is a copy of the preset, placed under the shared pool parent; the
        // preset itself stays a template.
        Assert.NotSame(preset, pool);
        Assert.Equal("PelvoPoolParents", pool.Transform.Parent!.Name);
        Assert.Empty(PoolEventRecorder.Journal);
    }

    [Fact]
    public void A_single_scene_load_takes_the_pools_along_and_the_next_spawn_builds_a_new_one()
    {
        SceneRegistry.Register(1, "Menu", _ => { });
        SceneRegistry.Register(2, "Level", _ => { });
        SceneManager.LoadScene(1);
        // The first scene is in place before the pool is built, so the pool goes away with it when
        // the second one loads.
        host.Step();
        var firstPool = PoolOf(template);
        var parents = PelvoPool.GetPoolParents();
        PelvoPool.Spawn(template);

        SceneManager.LoadScene(2);
        host.Step();

        Assert.False(firstPool.IsAlive());
        // The facade must notice that its remembered pool and pool parent are dead and build both
        // again, without a warning.
        Assert.NotNull(PelvoPool.Spawn(template));
        Assert.NotSame(firstPool, PoolOf(template));
        Assert.NotSame(parents, PelvoPool.GetPoolParents());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Despawn_all_returns_every_clone_of_every_pool()
    {
        var other = GameObject.CreateTemplate("Wall");
        var clones = new[] { PelvoPool.Spawn(template)!, PelvoPool.Spawn(template)!, PelvoPool.Spawn(other)! };
        // Leaves a delay waiting on one clone, to show that DespawnAll clears it as well.
        PoolOf(template).Despawn(clones[0], 2f);

        PelvoPool.DespawnAll();

        Assert.All(clones, c => Assert.False(c.ActiveSelf));
        Assert.Empty(PelvoPool.Links);
        Assert.Equal(0, PoolOf(template).PendingDelays);
        // Two cells were spawned; the third clone went back to the pool of "Wall".
        Assert.Equal(2, PoolOf(template).Despawned);
    }

    private sealed class Scratch
    {
        /// <summary>
        /// The pool's error message quotes this text after the type name.
        /// </summary>
        public override string ToString() => "scratch";
    }

    [Fact]
    public void A_plain_object_returned_twice_is_refused_with_an_error_naming_it_and_handed_out_once()
    {
        // Starts from an empty pool, so the counts below come from this test alone.
        PelvoClassPool<Scratch>.Clear();
        var item = new Scratch();
        var despawned = 0;

        PelvoClassPool<Scratch>.Despawn(item);
        // The callback must not run for a refused return, or an object already in the pool would
        // be handled again.
        PelvoClassPool<Scratch>.Despawn(item, _ => despawned++);

        Assert.Equal(1, PelvoClassPool<Scratch>.Count);
        Assert.Equal(0, despawned);
        Assert.True(log.Contains(LogLevel.Error, "Scratch \"scratch\" was returned to its pool twice"));
        Assert.Same(item, PelvoClassPool<Scratch>.Spawn());
        // The pool held a single item, and it gives null when empty instead of creating an object.
        Assert.Null(PelvoClassPool<Scratch>.Spawn());
    }
}
