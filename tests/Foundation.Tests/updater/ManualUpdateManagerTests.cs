/*
 * Checks an update loop that is driven by hand: who ticks, in what order, and what happens when
 * the set changes during a pass. A pass runs the actions queued for that frame, then the
 * registered objects, then the end-of-update actions, and locks hold back objects that are not
 * independent. Tickers write to a shared log, which the tests compare with the exact order
 * expected. A separate class checks that steady passes allocate no memory.
 */
using Core.Updater;

namespace Foundation.Tests.Updater;

public class ManualUpdateManagerTests
{
    private sealed class Ticker : IUpdate, ILateUpdate, IFixedUpdate
    {
        private readonly List<string> log;

        public Ticker(string name, List<string> log, bool independent = false)
        {
            Name = name;
            this.log = log;
            IsIndependenceUpdate = independent;
        }

        public string Name { get; }

        public bool IsIndependenceUpdate { get; }

        /// <summary>
        /// Runs inside the tick, which lets a test add, remove or lock while the manager is walking
        /// its objects.
        /// </summary>
        public Action? OnTick { get; set; }

        public void CustomUpdate(float deltaTime)
        {
            log.Add(Name);
            OnTick?.Invoke();
        }

        public void CustomLateUpdate(float deltaTime) => log.Add("late " + Name);

        public void CustomFixedUpdate(float fixedDeltaTime) => log.Add("fixed " + Name);
    }

    private readonly List<string> log = new();
    private readonly ManualUpdateManager manager = new();

    private Ticker Add(string name, bool independent = false)
    {
        var ticker = new Ticker(name, log, independent);
        manager.AddToUpdate(ticker);
        return ticker;
    }

    /// <summary>
    /// Returns a copy because the shared log is cleared and refilled by the next pass. The frame
    /// number matters only to next-frame actions.
    /// </summary>
    private List<string> Pass(int frame = 1)
    {
        log.Clear();
        manager.Update(0.1f, frame);
        return new List<string>(log);
    }

    [Fact]
    public void Ticks_in_registration_order_and_a_second_registration_keeps_the_first_place()
    {
        var a = Add("a");
        Add("b");
        // Registering again neither adds a second tick nor moves the object to the end.
        manager.AddToUpdate(a);
        Assert.Equal(new[] { "a", "b" }, Pass());

        manager.RemoveFromUpdate(a);
        // Removing an object that was not registered is allowed and changes nothing.
        manager.RemoveFromUpdate(new Ticker("never", log));
        Assert.Equal(new[] { "b" }, Pass());
    }

    [Fact]
    public void Null_registration_is_an_argument_error()
    {
        Assert.Throws<ArgumentNullException>(() => manager.AddToUpdate(null!));
        Assert.Throws<ArgumentNullException>(() => manager.RemoveFromLateUpdate(null!));
    }

    [Fact]
    public void A_removed_object_is_never_ticked_whatever_is_removed_during_the_walk()
    {
        var a = Add("a");
        var b = Add("b");
        Add("c");
        // a leaves first, then takes b with it: the walk must not follow a's stale link to b.
        a.OnTick = () =>
        {
            manager.RemoveFromUpdate(a);
            manager.RemoveFromUpdate(b);
        };
        // The object b was registered when the pass began, yet it must not tick once removed, and
        // c behind it must not be lost.
        Assert.Equal(new[] { "a", "c" }, Pass());
        Assert.Equal(new[] { "c" }, Pass());
    }

    [Fact]
    public void Removing_self_and_every_later_object_still_ticks_objects_added_in_the_same_tick()
    {
        var a = Add("a");
        var b = Add("b");
        var d = new Ticker("d", log);
        // At the moment d is added, both other objects are gone, so the walk has no remaining
        // neighbour to continue from and still has to reach d.
        a.OnTick = () =>
        {
            manager.RemoveFromUpdate(a);
            manager.RemoveFromUpdate(b);
            manager.AddToUpdate(d);
        };
        Assert.Equal(new[] { "a", "d" }, Pass());
    }

    [Fact]
    public void Changes_during_a_pass()
    {
        var a = Add("a");
        var b = Add("b");
        var c = Add("c");
        var late = new Ticker("late", log);
        // b removes an already ticked object and appends a new one; c re-adds itself at the end.
        b.OnTick = () =>
        {
            manager.RemoveFromUpdate(a);
            manager.AddToUpdate(late);
            b.OnTick = null;
        };
        c.OnTick = () =>
        {
            c.OnTick = null;
            manager.RemoveFromUpdate(c);
            manager.AddToUpdate(c);
        };
        // The object c ticks twice in this pass because it re-registers behind "late", where the
        // walk has yet to arrive. Removing a has no effect on this pass, as it had already ticked.
        Assert.Equal(new[] { "a", "b", "c", "late", "c" }, Pass());
        Assert.Equal(new[] { "b", "late", "c" }, Pass());
    }

    [Fact]
    public void Locks_are_a_set_and_events_mark_the_first_lock_and_the_last_unlock()
    {
        var events = new List<string>();
        manager.OnCanUpdateChange += v => events.Add("can " + v);
        manager.OnLockersUpdated += () => events.Add("lockers");
        object first = new(), second = new();

        manager.LockUpdate(first);
        // The same id counts once, so a single unlock will release it, and LocksCount is 2 after
        // three calls.
        manager.LockUpdate(first);
        manager.LockUpdate(second);
        Assert.Equal(2, manager.LocksCount);
        manager.UnlockUpdate(new object());
        manager.UnlockUpdate(first);
        Assert.False(manager.CanUpdate);
        manager.UnlockUpdate(second);
        Assert.True(manager.CanUpdate);

        // The order is part of the check: "lockers" comes before "can", and "can" appears only
        // when the set stops being empty or becomes empty again.
        Assert.Equal(new[] { "lockers", "can False", "lockers", "lockers", "lockers", "lockers", "can True" }, events);
    }

    [Fact]
    public void A_lock_without_id_is_released_by_an_unlock_without_id()
    {
        // Null is accepted as an id of its own here, unlike null objects at registration.
        manager.LockUpdate(null);
        Assert.False(manager.CanUpdate);
        manager.UnlockUpdate(null);
        Assert.True(manager.CanUpdate);
    }

    [Fact]
    public void While_locked_only_independent_objects_tick_but_actions_still_run()
    {
        var ordinary = new Ticker("ordinary", log);
        var independent = new Ticker("independent", log, independent: true);
        manager.AddToUpdate(ordinary);
        manager.AddToUpdate(independent);
        manager.AddToLateUpdate(ordinary);
        manager.AddToFixedUpdate(ordinary);
        manager.LockUpdate("level");
        // Queued on frame 0, so it is due in the pass for frame 1 below.
        manager.CallInNextUpdate(_ => log.Add("next"), 0);
        manager.CallInEndOfUpdate(() => log.Add("end"));

        log.Clear();
        manager.Update(0.1f, 1);
        manager.LateUpdate(0.1f);
        manager.FixedUpdate(0.02f);
        // Late and fixed passes add nothing, since only the ordinary object is registered there
        // and the lock holds it back.
        Assert.Equal(new[] { "next", "independent", "end" }, log);

        manager.UnlockUpdate("level");
        log.Clear();
        manager.LateUpdate(0.1f);
        manager.FixedUpdate(0.02f);
        Assert.Equal(new[] { "late ordinary", "fixed ordinary" }, log);
    }

    [Fact]
    public void A_lock_taken_by_a_tick_stops_the_ordinary_objects_after_it()
    {
        Add("before");
        var locker = Add("locker");
        Add("after");
        // The lock is looked at again for each object during the walk, not just once at the start,
        // so "after" is skipped in this very pass.
        locker.OnTick = () => manager.LockUpdate(locker);
        Assert.Equal(new[] { "before", "locker" }, Pass());
    }

    /// <summary>
    /// The target is the queuing frame plus one. An action queued on 5 runs in pass 6, not in 5 or
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(5, 6, true)]
    [InlineData(5, 7, false)]
    [InlineData(5, 5, false)]
    public void Next_frame_actions_run_only_on_the_exact_target_frame(int queuedOn, int passFrame, bool runs)
    {
        var ran = 0;
        manager.CallInNextUpdate(_ => ran++, queuedOn);
        manager.Update(0.1f, passFrame);
        Assert.Equal(runs ? 1 : 0, ran);
        // An action that missed its frame stays queued and runs when the target number comes. One
        // that has already run must not run again.
        manager.Update(0.1f, queuedOn + 1);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void End_of_update_actions_run_once_in_the_order_added()
    {
        manager.CallInEndOfUpdate(() => log.Add("first"));
        manager.CallInEndOfUpdate(() => log.Add("second"));
        Assert.Equal(new[] { "first", "second" }, Pass());
        // The queue is emptied by the pass that runs it.
        Assert.Empty(Pass());
    }

    [Fact]
    public void An_end_of_update_action_added_from_a_tick_runs_in_that_same_pass()
    {
        var a = Add("a");
        // End actions are taken up after the objects have ticked, so one queued during a tick is
        // still in time.
        a.OnTick = () => manager.CallInEndOfUpdate(() => log.Add("end"));
        Assert.Equal(new[] { "a", "end" }, Pass());
    }

    [Fact]
    public void A_throwing_tick_stops_the_pass_and_keeps_the_end_action_pending()
    {
        var a = Add("a");
        Add("b");
        a.OnTick = () => throw new InvalidOperationException("boom");
        manager.CallInEndOfUpdate(() => log.Add("end"));
        // The exception reaches the caller, and b and the end action are skipped. The manager
        // stays usable, and the next pass runs the action that was left.
        Assert.Throws<InvalidOperationException>(() => manager.Update(0.1f, 1));
        Assert.Equal(new[] { "a" }, log);

        a.OnTick = null;
        Assert.Equal(new[] { "a", "b", "end" }, Pass());
    }

    [Fact]
    public void An_object_that_leaves_in_its_own_tick_and_comes_back_in_the_same_pass_ticks_again_without_allocating()
    {
        var a = Add("A");
        var b = Add("B");
        Add("C");
        a.OnTick = () => manager.RemoveFromUpdate(a);
        b.OnTick = () => manager.AddToUpdate(a);

        manager.Update(0.016f, 0);
        manager.Update(0.016f, 1);
        // Frame 0 gives A, B, C, A: B puts A back at the end, where it ticks and leaves again.
        // Frame 1 therefore starts at B and gives B, C, A, and later frames repeat that.
        Assert.Equal(new[] { "A", "B", "C", "A", "B", "C", "A" }, log);

        // The 98 measured frames add 294 entries to the 7 already there, so the log does not have
        // to grow while memory is being counted.
        log.Capacity = 1000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 2; frame < 100; frame++)
        {
            manager.Update(0.016f, frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

public class ManualUpdateManagerAllocationTests
{
    /// <summary>
    /// Independent, so it ticks under a lock as well, and its empty bodies leave the manager as the
    /// thing being measured.
    /// </summary>
    private sealed class Quiet : IUpdate, ILateUpdate, IFixedUpdate
    {
        public bool IsIndependenceUpdate => true;

        public void CustomUpdate(float deltaTime)
        {
        }

        public void CustomLateUpdate(float deltaTime)
        {
        }

        public void CustomFixedUpdate(float fixedDeltaTime)
        {
        }
    }

    [Fact]
    public void Steady_state_passes_allocate_nothing_locked_or_not()
    {
        var manager = new ManualUpdateManager();
        var objects = Enumerable.Range(0, 50).Select(_ => new Quiet()).ToList();
        foreach (var o in objects)
        {
            manager.AddToUpdate(o);
            manager.AddToLateUpdate(o);
            manager.AddToFixedUpdate(o);
        }

        var lockId = new object();
        void Frames(int from)
        {
            for (var frame = from; frame < from + 100; frame++)
            {
                manager.FixedUpdate(0.02f);
                manager.Update(0.016f, frame);
                manager.LateUpdate(0.016f);
                // Frames divisible by ten end with a lock and the next one releases it, so one
                // frame in ten runs locked. The other unlocks name an id that is not held, which
                // puts that path under the check too.
                if (frame % 10 == 0)
                {
                    manager.LockUpdate(lockId);
                }
                else
                {
                    manager.UnlockUpdate(lockId);
                }

            }
        }

        // The first hundred frames are a warm-up, so that one-time allocations fall outside the
        // count. The counter covers the current thread only, so tests on other threads do not
        // disturb it.
        Frames(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
