using DOVRACommon.Api;
using Engine;
using KorvexSdk;
using KorvexSdk.Bridge;
using KorvexSdk.Promo;

namespace Sdk.Tests.Support;

/// <summary>
/// A fresh SDK for one test: a new manager over a fake native side, an empty preference store
/// and a private data folder. Disposing puts the statics back.
/// </summary>
internal sealed class SdkTestScope : IDisposable
{
    private readonly ApiService? previousService;

    public SdkTestScope()
    {
        previousService = ApiService.Instance;
        Engine.Audio.AudioListener.ResetGlobalState();
        KXManager.ResetForTests();
        CrossPromoService.ResetForTests();
        CrossPromoSettings.ResetForTests();
        DataFolder = Path.Combine(Path.GetTempPath(), "velmora-sdk-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Preferences.Open(Path.Combine(DataFolder, "preferences.json"));
        Preferences.DeleteAll();
        KXManager.PersistentDataPath = DataFolder;
        Native = new FakeNativeSdk();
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
        KorvexBridge.Install(null);
        KXManager.ResetForTests();
        CrossPromoService.ResetForTests();
        CrossPromoSettings.ResetForTests();
        Preferences.DeleteAll();
        Engine.Audio.AudioListener.ResetGlobalState();
        ApiService.Instance = previousService;
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
        }
    }
}
