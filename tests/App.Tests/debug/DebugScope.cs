using DovraCommon.App;
using DOVRACommon.Api;
using Engine;
using Engine.Hosting;
using Engine.SceneManagement;
using Game.Extensions;
using TestSupport;

namespace App.Tests.Debug;

/// <summary>
/// A bare engine for the developer tools' components: a fresh preference store, a scriptable SDK seam, and scenes 0
/// and 1 as empty stand-ins that count their loads.
/// </summary>
public sealed class DebugScope : IDisposable
{
    private readonly ApiService? previousApi = ApiService.Instance;
    private readonly PrefsScope prefs = new();

    public DebugScope()
    {
        Host = new HeadlessHost(540, 960);
        Api = new FakeApiService();
        ApiService.Instance = Api;
        GameExtensions.Container = null;
        DovraApp.ReloadCachedSwitches();
        SceneRegistry.Register(0, "Loading stand-in", _ => LoadingSceneLoads++);
        SceneRegistry.Register(1, "First scene stand-in", _ => FirstSceneLoads++);
    }

    public HeadlessHost Host { get; }

    public FakeApiService Api { get; }

    public int LoadingSceneLoads { get; private set; }

    public int FirstSceneLoads { get; private set; }

    public void Dispose()
    {
        Host.Dispose();
        ApiService.Instance = previousApi;
        prefs.Dispose();
        DovraApp.ReloadCachedSwitches();
    }
}
