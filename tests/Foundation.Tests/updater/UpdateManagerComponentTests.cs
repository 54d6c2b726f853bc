/*
 * Checks that an UpdateManager added to a game object passes the engine's frame loop on to the
 * objects registered with it. The Recorder logs each callback, and the test steps a HeadlessHost
 * and reads the log after registering, locking and removing the recorder.
 */
using Core.Updater;
using Engine;
using Engine.Hosting;

namespace Foundation.Tests.Updater;

public class UpdateManagerComponentTests
{
    private sealed class Recorder : IUpdate, ILateUpdate, IFixedUpdate
    {
        public List<string> Log { get; } = new();

        public bool IsIndependenceUpdate => false;

        public void CustomUpdate(float deltaTime) => Log.Add($"update {deltaTime:0.###} {Time.FrameCount}");

        public void CustomLateUpdate(float deltaTime) => Log.Add($"late {deltaTime:0.###}");

        public void CustomFixedUpdate(float fixedDeltaTime) => Log.Add($"fixed {fixedDeltaTime:0.###}");
    }

    [Fact]
    public void The_component_drives_its_scheduler_from_the_frame_loop()
    {
        using var host = new HeadlessHost();
        Time.FixedDeltaTime = 0.05f;
        var manager = new GameObject("Update manager").AddComponent<UpdateManager>();
        // A behaviour gets its first fixed step after its Start, so let it start first.
        host.Step(1, 0.05f);
        var recorder = new Recorder();
        manager.AddToUpdate(recorder);
        manager.AddToLateUpdate(recorder);
        manager.AddToFixedUpdate(recorder);

        // The log order is the order within a frame: fixed, update, late. FrameCount is read after
        // the step and still has to match the value logged during it.
        host.Step(1, 0.05f);
        Assert.Equal(new[] { "fixed 0.05", $"update 0.05 {Time.FrameCount}", "late 0.05" }, recorder.Log);

        recorder.Log.Clear();
        // One lock silences all three callbacks, while the end-of-update action still runs.
        manager.LockUpdate(recorder);
        var ended = false;
        manager.CallInEndOfUpdate(() => ended = true);
        host.Step(1, 0.05f);
        Assert.Empty(recorder.Log);
        Assert.True(ended);
        Assert.False(manager.ManualUpdateManager.CanUpdate);

        // Unlocking comes first, so that the empty log below is due to the removals and not to the
        // lock.
        manager.UnlockUpdate(recorder);
        manager.RemoveFromUpdate(recorder);
        manager.RemoveFromLateUpdate(recorder);
        manager.RemoveFromFixedUpdate(recorder);
        host.Step(1, 0.05f);
        Assert.Empty(recorder.Log);
    }
}
