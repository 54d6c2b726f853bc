using Engine;
using Engine.Hosting;
using Engine.UI;
using KorvexSdk.Promo;
using Newtonsoft.Json.Linq;
using Sdk.Tests.Support;

namespace Sdk.Tests.Promo;

public class CrossPromoShowTests
{
    private sealed class PromoScene : IDisposable
    {
        private readonly Action<Uri>? previousOpener = Application.UrlOpener;

        public PromoScene(Func<string, JObject[]> makeLines, Action<SdkTestScope>? prepare = null)
        {
            Host = new HeadlessHost();
            Scope = new SdkTestScope();
            Server = new LocalPromoServer();
            CrossPromoSettings.ServerAddress = Server.BaseAddress;
            CrossPromoSettings.StoreAddress = Server.BaseAddress + "store";
            Server.Answer("promo/v1", new JObject { ["lines"] = new JArray(WithServer(Server.BaseAddress, makeLines(Server.BaseAddress))) }.ToString());
            Server.Answer("c/video.mp4", new byte[] { 1, 2 });
            Server.Answer("impression", "skad-token");
            Server.Answer("click", "ok");
            Application.UrlOpener = Opened.Add;

            Box = new GameObject("Promo box", typeof(RectTransform));
            Button = Box.AddComponent<Button>();
            var playerObject = new GameObject("Player", typeof(RectTransform));
            playerObject.Transform.SetParent(Box.Transform, false);
            Player = playerObject.AddComponent<PromoVideoPlayer>();
            Box.SetActive(false);

            prepare?.Invoke(Scope);
            CrossPromoService.Instance.Init();
            WaitFor(() => CrossPromoService.Instance.IsInitialized);
        }

        /// <summary>Steps frames in real time: the promo routines wait on real requests.</summary>
        public void WaitFor(Func<bool> condition)
        {
            var deadline = DateTime.UtcNow.AddSeconds(15);
            while (!condition())
            {
                Assert.True(DateTime.UtcNow < deadline, "timed out waiting for the promo routines");
                Host.Step();
                Thread.Sleep(1);
            }
        }

        public HeadlessHost Host { get; }
        public SdkTestScope Scope { get; }
        public LocalPromoServer Server { get; }
        public GameObject Box { get; }
        public Button Button { get; }
        public PromoVideoPlayer Player { get; }
        public List<Uri> Opened { get; } = new();

        public void Show() => CrossPromoService.Instance.Show(Box, Button, Player);

        public void Dispose()
        {
            Application.UrlOpener = previousOpener;
            Server.Dispose();
            Scope.Dispose();
            Host.Dispose();
        }
    }

    private static JObject Line(string id, string scheme = "", string result = "", string text = "Try it")
    {
        return new JObject
        {
            ["external_id"] = id,
            ["app_title"] = "Title " + id,
            ["app_store_id"] = "pkg." + id,
            ["app_scheme"] = scheme,
            ["creative_type"] = "video",
            ["creative_text"] = text,
            ["creative_url"] = "{server}c/video.mp4",
            ["impression_url"] = "{server}impression",
            ["click_url"] = "{server}click?line=" + id,
            ["result_url"] = result,
        };
    }

    private static JObject[] WithServer(string server, params JObject[] lines)
    {
        foreach (var line in lines)
        {
            foreach (var property in line.Properties())
            {
                if (property.Value.Type == JTokenType.String)
                {
                    property.Value = ((string)property.Value!).Replace("{server}", server);
                }
            }
        }

        return lines;
    }

    [Fact]
    public void Show_plays_the_ready_line_as_a_still_frame_and_tracks_the_impression()
    {
        using var scene = new PromoScene(_ => new[] { Line("one", text: "Play now") });

        scene.Show();
        scene.WaitFor(() => CrossPromoService.Instance.SkadData != null);

        Assert.True(scene.Box.ActiveSelf);
        Assert.True(scene.Player.IsPlaying);
        Assert.Equal("Play now", scene.Player.CreativeText);
        Assert.Equal("skad-token", CrossPromoService.Instance.SkadData);
        var show = scene.Scope.Native.Events.Single(e => e.Name == "cross_show");
        Assert.Equal(("Title one", "one"), (show.Extra1, show.Extra2));
    }

    [Fact]
    public void A_click_without_a_result_address_opens_the_store_page_and_a_second_click_meanwhile_is_ignored()
    {
        using var scene = new PromoScene(_ => new[] { Line("one") });
        scene.Show();

        scene.Button.Press();
        scene.Button.Press();
        scene.WaitFor(() => scene.Opened.Count > 0);

        Assert.Equal(scene.Server.BaseAddress + "store/store/apps/details?id=pkg.one", Assert.Single(scene.Opened).AbsoluteUri);
        Assert.Single(scene.Scope.Native.Events, e => e.Name == "cross_click");
        var clickId = scene.Scope.Native.Events.Single(e => e.Name == "cross_click_id").Extra1;
        Assert.Matches("^[0-9a-zA-Z]{10}$", clickId);
        Assert.Contains(scene.Server.Requests, r => r.Path == "click" && r.Query == "?line=one&click_id=" + clickId);
        Assert.False(CrossPromoService.Instance.IsClickProcessing);
    }

    [Fact]
    public void A_result_address_that_is_not_web_is_refused()
    {
        using var scene = new PromoScene(_ => new[] { Line("one", result: "file:///etc/passwd") });
        scene.Show();

        scene.Button.Press();
        scene.WaitFor(() => !CrossPromoService.Instance.IsClickProcessing);

        Assert.Empty(scene.Opened);
        Assert.Contains(scene.Scope.Native.Events, e => e.Name == "cross_error" && e.Extra1.Contains("file:///etc/passwd"));
    }

    [Fact]
    public void With_every_line_installed_show_leaves_the_box_hidden()
    {
        using var scene = new PromoScene(_ => new[] { Line("one", scheme: "app.one") }, scope => scope.Native.InstalledSchemes.Add("app.one"));

        scene.Show();

        Assert.False(scene.Box.ActiveSelf);
        Assert.DoesNotContain(scene.Scope.Native.Events, e => e.Name == "cross_show");
    }

    [Fact]
    public void A_video_error_hides_the_box_and_is_reported()
    {
        using var scene = new PromoScene(_ => new[] { Line("one") });
        scene.Player.ErrorReceived += CrossPromoService.Instance.OnVideoPlayerError;
        File.Delete(Path.Combine(scene.Scope.DataFolder, "crosspromo_one.mp4"));

        scene.Show();

        Assert.False(scene.Box.ActiveSelf);
        Assert.Contains(scene.Scope.Native.Events, e => e.Name == "cross_error" && e.Extra2 == "one");
    }
}
