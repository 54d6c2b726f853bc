/*
 * Tests the pool where delayed despawns, notifications and the registry of pools affect each
 * other. Each test runs in its own headless host with a "Cell" template whose child "Leaf" carries
 * a PoolEventRecorder, so the journal shows which objects were notified. Time moves when a test
 * calls host.Step, and that is when due delays run. Some calls go through the PelvoPool facade and
 * others straight to the pool, which makes a difference to what each of them knows about a clone.
 */
using Engine;
using Engine.Hosting;
using Pelvo.Pool;

namespace Foundation.Tests.Pool;

/// <summary>Where the pool's parts meet: the delayed despawns, the notifications and the registry of pools.</summary>
public sealed class PoolPartsTests : IDisposable
{
    /// <summary>
    /// The journal is kept per runtime, so the host must exist before the constructor clears it; a
    /// field initializer ensures that.
    /// </summary>
    private readonly HeadlessHost host = new(400, 800);
    private readonly CapturingLogSink log = new();
    private readonly GameObject template;

    public PoolPartsTests()
    {
        PoolEventRecorder.Journal.Clear();
        template = GameObject.CreateTemplate("Cell");
        // The recorder sits on the child and not on the root, so a notification that stops at the
        // root can be told from one that goes down to children.
        GameObject.CreateTemplate("Leaf", typeof(PoolEventRecorder)).Transform.SetParent(template.Transform, false);
        Log.AddLocalSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        host.Dispose();
    }

    /// <summary>
    /// Gives the pool that PelvoPool.Spawn uses for this template, with no clones made in advance.
    /// </summary>
    private PelvoGameObjectPool Pool => PelvoPool.CreatePreloadedPool(template, 0);

    [Theory]
    [InlineData("despawn")]
    [InlineData("detach")]
    public void A_clone_taken_back_early_is_not_touched_by_its_old_delay_once_it_is_out_again(string early)
    {
        var pool = Pool;
        var clone = PelvoPool.Spawn(template)!;
        PelvoPool.Despawn(clone, 1f);
        if (early == "despawn")
        {
            pool.Despawn(clone);
            // The same clone is out again, so a delay left from its first time out would now hit
            // the wrong use of it.
            Assert.Same(clone, PelvoPool.Spawn(template));
        }
        else
        {
            pool.Detach(clone);
        }

        // Ten steps of 0.2 add up to 2 seconds, well past the 1 second delay.
        host.Step(10, 0.2f);

        Assert.True(clone.ActiveSelf);
        // A detached clone no longer counts as spawned, hence 0; the respawned one counts as 1.
        Assert.Equal(early == "despawn" ? 1 : 0, pool.Spawned);
        Assert.Equal(0, pool.PendingDelays);
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_clone_despawned_twice_is_refused_the_second_time_and_handed_out_once()
    {
        var pool = Pool;
        var clone = PelvoPool.Spawn(template)!;
        pool.Despawn(clone);
        // Drops the events so far, so the journal would show a notification from the refused
        // second call.
        PoolEventRecorder.Journal.Clear();

        pool.Despawn(clone);

        Assert.Equal(new[] { "You're attempting to despawn a GameObject that wasn't spawned from this pool, make sure your Spawn and Despawn calls match." },
            log.Messages(LogLevel.Warning));
        Assert.Empty(PoolEventRecorder.Journal);
        Assert.Equal(1, pool.Despawned);
        Assert.Same(clone, pool.Spawn((Transform?)null));
        // If the clone had been stored twice, this spawn would hand it out a second time.
        Assert.NotSame(clone, pool.Spawn((Transform?)null));
    }

    [Fact]
    public void A_delay_whose_clone_was_destroyed_warns_once_and_gives_its_record_back()
    {
        var pool = Pool;
        var clone = PelvoPool.Spawn(template)!;
        var kept = PelvoPool.Spawn(template)!;
        PelvoPool.Despawn(clone, 0.5f);
        PelvoPool.Despawn(kept, 0.5f);
        EngineObject.DestroyImmediate(clone);
        // Counted while both delays are still waiting, so their two records are not in the cache
        // yet. Once both have run out, the count must be 2 higher, including the record of the
        // destroyed clone.
        var cached = PelvoClassPool<Delay>.Count;

        host.Step(5, 0.2f);

        Assert.Equal(new[] { "Attempting to update the delayed destruction of a prefab clone that no longer exists, did you accidentally destroy it?" },
            log.Messages(LogLevel.Warning));
        Assert.Equal(cached + 2, PelvoClassPool<Delay>.Count);
        // The dead clone's delay must not keep the one after it from running.
        Assert.False(kept.ActiveSelf);
        Assert.Equal(1, pool.Despawned);
    }

    /// <summary>
    /// The order is checked too: BroadcastMessage reaches the root before its child,
    /// BroadcastIPoolable the child before the root. SendMessage and IPoolable stay on the root.
    /// </summary>
    [Theory]
    [InlineData(NotificationType.None, new string[0])]
    [InlineData(NotificationType.SendMessage, new[] { "despawn Cell" })]
    [InlineData(NotificationType.BroadcastMessage, new[] { "despawn Cell", "despawn Leaf" })]
    [InlineData(NotificationType.IPoolable, new[] { "despawn Cell" })]
    [InlineData(NotificationType.BroadcastIPoolable, new[] { "despawn Leaf", "despawn Cell" })]
    public void A_despawn_reaches_the_components_its_notification_names_also_those_added_while_the_clone_was_out(
        NotificationType notification, string[] expected)
    {
        Pool.Notification = notification;
        var clone = PelvoPool.Spawn(template)!;
        // Added after the spawn, so receivers remembered from spawn time would miss "despawn
        // Cell".
        clone.AddComponent<PoolEventRecorder>();
        PoolEventRecorder.Journal.Clear();

        PelvoPool.Despawn(clone);

        Assert.Equal(expected, PoolEventRecorder.Journal);
    }

    [Fact]
    public void A_pool_is_found_by_its_template_and_its_clones_only_while_enabled_and_moves_with_a_new_template()
    {
        var pool = Pool;
        var clone = PelvoPool.Spawn(template)!;
        var other = GameObject.CreateTemplate("Wall");

        // Disabling takes the pool out of the list and out of both lookups, although its clone is
        // still out.
        pool.Enabled = false;
        Assert.DoesNotContain(pool, PelvoGameObjectPool.Instances);
        Assert.False(PelvoGameObjectPool.TryFindPoolByPrefab(template, out _));
        Assert.False(PelvoGameObjectPool.TryFindPoolByClone(clone, out _));

        pool.Enabled = true;
        // An enabled pool joins the end of the list again, and the clone it had out is found once
        // more.
        Assert.Same(pool, PelvoGameObjectPool.Instances.Last!.Value);
        Assert.True(PelvoGameObjectPool.TryFindPoolByClone(clone, out var byClone));
        Assert.Same(pool, byClone);

        // The registry is keyed by template, so the old key must go when the new one is entered.
        pool.Prefab = other;
        Assert.False(PelvoGameObjectPool.TryFindPoolByPrefab(template, out _));
        Assert.True(PelvoGameObjectPool.TryFindPoolByPrefab(other, out var byTemplate));
        Assert.Same(pool, byTemplate);
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_new_runtime_starts_with_no_pools_and_an_empty_record_cache_while_the_old_keeps_its_own()
    {
        var pool = Pool;
        // Puts at least one record into the cache, so the count differs from the 0 expected in the
        // new runtime.
        PelvoClassPool<Delay>.Despawn(new Delay());
        var cached = PelvoClassPool<Delay>.Count;

        // The new host is the current runtime until it is disposed; the same static members then
        // show the first runtime's data again.
        using (new HeadlessHost())
        {
            Assert.Empty(PelvoGameObjectPool.Instances);
            Assert.False(PelvoGameObjectPool.TryFindPoolByPrefab(template, out _));
            Assert.Equal(0, PelvoClassPool<Delay>.Count);
        }

        Assert.Contains(pool, PelvoGameObjectPool.Instances);
        Assert.True(PelvoGameObjectPool.TryFindPoolByPrefab(template, out _));
        Assert.Equal(cached, PelvoClassPool<Delay>.Count);
    }
}
