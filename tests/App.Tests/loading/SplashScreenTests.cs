/*
 * Drives the splash loader with an SDK whose readiness the test switches by hand, and follows its
 * bar, scene load, fade and first-launch report. Start records the static events in the order they
 * fire, loads scene 0 and creates the splash from a template; the tests then advance the host and
 * flip the SDK flag. Two paths are compared: loading the game scene after the SDK is up, or right
 * after a short delay. Another test goes through complete game sessions to check which start the
 * command-line switch selects.
 */
using App.Tests.Debug;
using Engine;
using Engine.SceneManagement;
using Game.Loading;

namespace App.Tests.Loading;

/// <summary>The studio's splash loader over a scriptable SDK seam and stand-in scenes.</summary>
public class SplashScreenTests
{
    private static SplashScreen Start(DebugScope scope, bool afterSdk, List<string> events)
    {
        // The handlers are attached before the splash exists, so even an event from its first
        // frame is recorded.
        SplashScreen.OnKorvexFetched += () => events.Add("fetched");
        SplashScreen.OnSplashEndLoading += () => events.Add("end loading");
        SplashScreen.OnSplashStartHide += () => events.Add("start hide");
        SplashScreen.OnGameSceneLoad += () => events.Add("game scene");
        SceneManager.LoadScene(0);
        scope.Host.Step();
        var template = SplashTemplate.Build();
        // Set on the template, so the copy already has the flag when it starts and chooses its
        // path.
        template.isNeedLoadSceneAfterKorvex = afterSdk;
        var splash = EngineObject.Instantiate(template);
        scope.Host.Step();
        return splash;
    }

    [Fact]
    public void The_bar_waits_at_96_percent_until_the_sdk_is_up_then_loads_fades_and_reports_the_first_launch()
    {
        using var scope = new DebugScope();
        scope.Api.initialized = false;
        var events = new List<string>();
        var splash = Start(scope, true, events);
        Assert.False(SplashScreen.IsLoaded);

        scope.Host.StepSeconds(6f);
        // Six seconds is more than the bar needs, so the value shows where it stops, not a moment
        // on its way.
        Assert.Equal(SplashScreen.MAX_PROGRESS, splash.Progress, 4);
        Assert.Equal("96%", splash.progressText!.Content);
        Assert.Equal(0, scope.FirstSceneLoads);
        Assert.Empty(events);
        // Even the start_loading step is held back while the SDK is down; both steps are reported
        // only after it comes up.
        Assert.Empty(scope.Api.tutorialSteps);

        scope.Api.initialized = true;
        Assert.True(scope.Host.RunUntil(() => SplashScreen.IsLoaded == true, 120));
        Assert.Equal(1, scope.FirstSceneLoads);
        Assert.Equal(1, SceneManager.GetActiveScene().BuildIndex);
        Assert.Equal(new[] { "fetched", "end loading", "start hide", "game scene" }, events);
        Assert.Equal(new[] { ("tutorial_name", "start_loading"), ("tutorial_name", "finish_loading") }, scope.Api.tutorialSteps);
        // The default of -1 tells a stored 0 from a key that was not written.
        Assert.Equal(0, Preferences.GetInt(SplashScreen.IS_FIRST_LOADING, -1));
        Assert.Equal(1, scope.Api.appLoaded);
        Assert.False(splash.canvas!.GameObject.ActiveSelf);
        Assert.Equal(0f, splash.group!.Alpha, 3);
        Assert.NotNull(SceneManager.GetSceneByBuildIndex(0));
    }

    [Fact]
    public void Without_the_sdk_wait_the_scene_loads_right_after_the_delay_but_the_fade_still_needs_the_sdk()
    {
        using var scope = new DebugScope();
        scope.Api.initialized = false;
        // The presence of the key marks a later launch, whatever its value; 7 is unusual enough to
        // show below that it is not overwritten.
        Preferences.SetInt(SplashScreen.IS_FIRST_LOADING, 7);
        var events = new List<string>();
        var splash = Start(scope, false, events);

        // 0.9 seconds is just short of the delay and 1.1 just past it, which pins the scene load
        // between the two checks.
        scope.Host.StepSeconds(0.9f);
        Assert.Equal(0, scope.FirstSceneLoads);
        scope.Host.StepSeconds(0.2f);
        Assert.Equal(1, scope.FirstSceneLoads);
        // Here the fetched event fires although the SDK is still down; the other three wait for
        // the fade.
        Assert.Equal(new[] { "fetched" }, events);

        scope.Host.StepSeconds(5f);
        Assert.False(SplashScreen.IsLoaded);
        scope.Api.initialized = true;
        Assert.True(scope.Host.RunUntil(() => SplashScreen.IsLoaded == true, 120));
        Assert.False(splash.IsFirstLoading);
        Assert.Empty(scope.Api.tutorialSteps);
        Assert.Equal(7, Preferences.GetInt(SplashScreen.IS_FIRST_LOADING, -1));
    }

    [Fact]
    public void The_splash_switch_starts_the_game_through_the_splash_and_the_default_start_stays_the_loading_screen()
    {
        using (var game = new GameSession(designedWindows: true, switches: new[] { "--splash" }))
        {
            Assert.True(game.Host.RunUntil(() => SplashScreen.IsLoaded == true, 2000), "the splash never faded out");
            game.Host.Step(3);
            Assert.True(game.InMenu);
            Assert.False(EngineObject.FindObjectOfType<ApplicationLoadingManager>().IsAlive());
        }

        using (var game = new GameSession(designedWindows: true))
        {
            // A new player's default start goes directly into a level, whereas the splash start
            // above ends in the menu.
            Assert.True(game.InLevel);
            // Null means no splash has run in this session; the true left in the static property
            // by the session above must not carry over.
            Assert.Null(SplashScreen.IsLoaded);
        }
    }

    /// <summary>
    /// The ties go to the even neighbour: 12.5 becomes 12, while 13.5 becomes 14.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(0.5f, "50%")]
    public void The_percentage_rounds_halves_to_even(float progress, string shown)
    {
        using var scope = new DebugScope();
        var splash = EngineObject.Instantiate(SplashTemplate.Build());
        splash.SetVisualProgress(progress);
        Assert.Equal(shown, splash.progressText!.Content);
        Assert.Equal(progress, splash.progressImage!.FillAmount);
    }
}
