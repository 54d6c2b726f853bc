using Core.Updater;
using Engine;

namespace Game
{
    /// <summary>The level's own tick scheduler: lives on the level's scene object, so the level ticks only while it exists.</summary>
    public class LevelUpdateManager : Behaviour, IUpdateManager
    {
        private readonly ManualUpdateManager manualUpdateManager = new();

        public ManualUpdateManager ManualUpdateManager => manualUpdateManager;

        public void AddToUpdate(IUpdate update) => manualUpdateManager.AddToUpdate(update);

        public void RemoveFromUpdate(IUpdate update) => manualUpdateManager.RemoveFromUpdate(update);

        public void AddToLateUpdate(ILateUpdate update) => manualUpdateManager.AddToLateUpdate(update);

        public void RemoveFromLateUpdate(ILateUpdate update) => manualUpdateManager.RemoveFromLateUpdate(update);

        public void AddToFixedUpdate(IFixedUpdate update) => manualUpdateManager.AddToFixedUpdate(update);

        public void RemoveFromFixedUpdate(IFixedUpdate update) => manualUpdateManager.RemoveFromFixedUpdate(update);

        public void LockUpdate(object? id) => manualUpdateManager.LockUpdate(id);

        public void UnlockUpdate(object? id) => manualUpdateManager.UnlockUpdate(id);

        public void CallInEndOfUpdate(Action action) => manualUpdateManager.CallInEndOfUpdate(action);

        protected override void Update() => manualUpdateManager.Update(Time.DeltaTime, Time.FrameCount);

        protected override void LateUpdate() => manualUpdateManager.LateUpdate(Time.DeltaTime);

        protected override void FixedUpdate() => manualUpdateManager.FixedUpdate(Time.FixedDeltaTime);
    }
}
