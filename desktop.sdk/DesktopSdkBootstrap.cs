using Game.Sdk;
using KorvexSdk;
using KorvexSdk.Bridge;

namespace Velmora.Desktop.Sdk;

/// <summary>
/// Puts the desktop SDK behind the publisher SDK's bridge and installs the seam, as a phone's engine
/// does at start; <see cref="Start"/> then starts the SDK with the app key, before the first scene (it reads the
/// remote configuration and reports its start-up stages). The executable lets that work begin once its first frame is
/// on screen (<see cref="DesktopKorvexSdk.StartupWorkScheduler"/>): the loading screen asks for the SDK only a second
/// later, and reading the configuration stays off that first frame. Call both on the main thread once the window's
/// frame loop exists.
/// </summary>
public static class DesktopSdkBootstrap
{
    public static DesktopKorvexSdk Install(string[] args)
    {
        var settings = DesktopSdkSettings.Load(args);
        IAdPresenter presenter = settings.Ads.Instant ? new InstantAdPresenter() : DesktopAdOverlay.Create();
        var sdk = new DesktopKorvexSdk(settings, presenter);
        KorvexBridge.Install(sdk);
        StaticInitializer.InitializeServices();
        return sdk;
    }

    /// <summary>Starts the installed SDK with the app key (once; later calls do nothing).</summary>
    public static void Start() => KorvexApp.Start();
}
