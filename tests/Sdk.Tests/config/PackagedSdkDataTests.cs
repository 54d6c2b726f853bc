/*
 * Loads the packaged config data from the assets folder next to the test program and requires that
 * this logs no warning and no error. The log sink is attached before the load and removed in
 * finally, because it hangs on the static Log. xUnit calls Dispose after the test, which ends the
 * host made for it.
 */
using Engine;
using Engine.Hosting;
using KorvexSdk.Config;
using Newtonsoft.Json.Linq;
using Velmora.Desktop.Sdk;

namespace Sdk.Tests.Config;

public class PackagedSdkDataTests : IDisposable
{
    // A game run of its own: the packaged config it loads is nobody else's.
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_packaged_default_game_config_and_remote_config_load()
    {
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            // Drops an instance loaded earlier, so that the load happens while the sink is
            // listening.
            KorvexDefaultConfig.ResetInstance();
            Assert.True(KorvexDefaultConfig.Instance.IsAlive());
            Assert.NotNull(KorvexDefaultConfig.DefaultConfig);

            string path = Path.Combine(AppContext.BaseDirectory, "assets", "sdk", "remote_config.json");
            var remote = JObject.Parse(DesktopKorvexSdk.LoadRemoteConfigJson(path));
            Assert.NotNull(remote["runtime"]?["segment"]);
            Assert.NotNull(remote["ads_settings"]?["kx_interstitial_popup_delay"]);
            Assert.IsType<JObject>(remote["game_settings"]);

            Assert.Empty(sink.Messages(LogLevel.Warning));
            Assert.Empty(sink.Messages(LogLevel.Error));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
