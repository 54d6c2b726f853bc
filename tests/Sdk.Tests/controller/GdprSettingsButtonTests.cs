/*
 * Presses a button that carries GdprSettingsButton twice and counts the native revokeGdprConsent
 * calls, which arrive by way of the controller given to ApiService; two calls show that the button
 * still works after its first press.
 */
using DOVRACommon.Api;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Sdk;
using Sdk.Tests.Support;

namespace Sdk.Tests.Controller;

public class GdprSettingsButtonTests
{
    [Fact]
    public void Every_click_revokes_consent_through_the_seam()
    {
        using var host = new HeadlessHost();
        using var scope = new SdkTestScope();
        ApiService.Initialize(new KorvexController());
        var go = new GameObject("Consent", typeof(RectTransform));
        var button = go.AddComponent<Button>();
        go.AddComponent<GdprSettingsButton>();

        button.Press();
        button.Press();

        Assert.Equal(2, scope.Native.Calls.Count(c => c == "revokeGdprConsent"));
    }
}
