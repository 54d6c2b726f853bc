using Engine;
using KorvexSdk;
using KorvexSdk.Bridge;

namespace Sdk.Tests.Support;

/// <summary>
/// A fresh SDK for one test: a new manager over a fake native side, an empty preference store and a private data
/// folder. It runs in the current engine runtime (a test's host) or, without one, in a runtime of its own, so every
/// SDK static starts fresh; disposing ends that runtime.
/// </summary>
internal sealed class SdkTestScope : IDisposable
{
    private readonly EngineRuntime? ownRuntime;
    private readonly IDisposable? ownScope;

    /// <param name="initialize">False leaves the manager to the test, which installs its own native side first.</param>
    public SdkTestScope(bool initialize = true)
    {
        if (!EngineRuntime.HasCurrent)
        {
            // Only the runtime: the thread keeps the synchronisation context the test chose.
            var context = SynchronizationContext.Current;
            ownRuntime = new EngineRuntime();
            ownScope = ownRuntime.MakeCurrent();
            SynchronizationContext.SetSynchronizationContext(context);
        }
        DataFolder = Path.Combine(Path.GetTempPath(), "velmora-sdk-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Preferences.Open(Path.Combine(DataFolder, "preferences.json"));
        Preferences.DeleteAll();
        KXManager.PersistentDataPath = DataFolder;
        Native = new FakeNativeSdk();
        if (!initialize) return;
        KorvexBridge.Install(Native);
        KXManager.Instance.Initialize("test-key");
    }

    public FakeNativeSdk Native { get; }

    public string DataFolder { get; }

    /// <summary>Walks the start-up stages to Done, delivering a remote configuration first.</summary>
    public void CompleteStartup(string remoteConfigJson = "{}")
    {
        Native.Callback!.OnRemoteConfigUpdated(remoteConfigJson);
        for (int stage = 1; stage <= 7; stage++)
        {
            Native.Callback.OnInitStage(stage, stage / 7f);
        }
    }

    public void Dispose()
    {
        Preferences.DeleteAll();
        ownRuntime?.Dispose();
        ownScope?.Dispose();
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
        }
    }
}
