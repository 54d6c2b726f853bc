/*
 * Checks the loading screen that runs before the game's project context exists: its label and bar,
 * its timing, its first-launch report and its place in the first drawn frame. Most tests open a
 * GameSession with launch set to false and load the loading scene themselves, so that they can
 * look at states a normal launch would run past. A scene load completes at the end of a frame,
 * which is why the number of host steps before each check matters. LoadingSteps reduces the
 * recorded analytics to this screen's own steps.
 */
using App.Tests.Support;
using Engine;
using Engine.DI;
using Engine.Hosting;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.UI;
using Game.Installers;
using Game.Loading;

namespace App.Tests.Loading;

public class ApplicationLoadingManagerTests
{
    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they give true ties: 12.5 goes down to 12 and 37.5
    /// goes up to 38, the even neighbour each time.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.96f, "96%")]
    public void The_label_shows_whole_percents_with_halves_to_even(float progress, string expected)
    {
        using var host = new HeadlessHost();
        var loading = new GameObject("Loading").AddComponent<ApplicationLoadingManager>();
        loading.progressText = new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
        loading.progressImage = new GameObject("Fill", typeof(RectTransform)).AddComponent<Image>();

        loading.SetVisualProgress(progress);

        Assert.Equal(expected, loading.progressText.Content);
        // The fill keeps the unrounded progress: at 0.125 the label says 12% while the bar stands
        // at 0.125.
        Assert.Equal(progress, loading.progressImage.FillAmount, 5);
    }

    [Fact]
    public void The_bar_runs_its_full_time_before_the_context_exists_and_the_first_launch_is_reported_once()
    {
        var folder = GameSession.NewDataFolder();
        using (var game = new GameSession(folder, launch: false))
        {
            SceneManager.LoadScene(GameComposition.LOADING_SCENE);
            // The first step ends with the scene load, the second runs a frame with the scene in
            // place.
            game.Host.Step(2);
            var loading = EngineObject.FindObjectOfType<ApplicationLoadingManager>()!;
            // IsLoaded is nullable, so comparing with false also rejects null, the value of a
            // screen that has not begun.
            Assert.Equal(false, loading.IsLoaded);
            Assert.True(loading.IsFirstLoading);

            // One second's wait, then a two-second bar: no context before three seconds have passed.
            game.Host.StepSeconds(2.9f);
            Assert.False(ProjectContext.HasContainer);
            // At 2.9 seconds the two-second bar has run for about 1.9, so it must be nearly full
            // but not past 0.96.
            Assert.InRange(loading.PreviousProgressAmount, 0.8f, 0.96f);
            // The screen may be destroyed before a check sees IsLoaded turn true, so its
            // disappearance ends the wait as well.
            Assert.True(game.Host.RunUntil(() => !loading.IsAlive() || loading.IsLoaded == true, 600));
            Assert.True(ProjectContext.HasContainer);
            Assert.True(game.InLevel);
            Assert.True(Preferences.HasKey(ApplicationLoadingManager.IS_FIRST_LOADING_KEY));
            Assert.Equal(new[] { "start_loading", "finish_loading" }, LoadingSteps(game));
            Assert.True(game.Host.RunUntil(() => SceneManager.GetSceneByBuildIndex(GameComposition.LOADING_SCENE) is not { IsLoaded: true }, 60), "scene 0 stayed loaded");
        }

        // The second session opens the same folder, where the first-loading key is already stored,
        // so no loading step is reported again.
        using (var relaunched = new GameSession(folder))
        {
            Assert.Empty(LoadingSteps(relaunched));
        }

        Directory.Delete(folder, true);
    }

    [Fact]
    public void The_first_frame_of_the_game_already_draws_the_loading_screen()
    {
        using var game = new GameSession(designedWindows: true, launch: false);
        GameComposition.LoadFirstScene();
        game.Host.Step();

        var drawn = RenderPipeline.Current;
        Assert.True(LoadingScreenFrame.IsShownIn(drawn));
        foreach (var sprite in new[] { "ui/menu_background", "ui/logo", "ui/progress_back" })
        {
            Assert.NotEmpty(drawn.FindByLabel(sprite));
        }

        Assert.NotEmpty(drawn.FindByLabel("0%"));
        // What it draws is what the start-up decodes while the window opens.
        var images = drawn.Items.Where(item => item.Source is Image).Select(item => item.Label).Distinct().ToList();
        // Assert.All passes on an empty list, so this line makes sure there is something to check.
        Assert.NotEmpty(images);
        Assert.All(images, sprite => Assert.Contains(sprite, GameComposition.LoadingScreenSprites));
    }

    [Fact]
    public void A_frame_without_the_loading_screen_or_with_only_part_of_it_does_not_count_as_showing_it()
    {
        using var game = new GameSession(designedWindows: true, launch: false);
        SceneManager.LoadScene(GameComposition.LOADING_SCENE);
        game.Host.Step(); // the load comes at the end of this frame: nothing of it is drawn yet
        Assert.False(LoadingScreenFrame.IsShownIn(RenderPipeline.Current));

        game.Host.Step();
        Assert.True(LoadingScreenFrame.IsShownIn(RenderPipeline.Current));
        // Only the logo is hidden; the rest of the screen is still there, yet the frame must stop
        // counting as the loading screen.
        EngineObject.FindObjectOfType<ApplicationLoadingManager>()!.logoImage!.GameObject.SetActive(false);
        game.Host.Step();
        Assert.False(LoadingScreenFrame.IsShownIn(RenderPipeline.Current));
    }

    [Fact]
    public void Without_the_sdk_the_screen_waits_at_zero()
    {
        // The SDK would need 1000 seconds and the test runs 10, well past the three seconds a
        // normal bar takes, so only the missing SDK can hold it at zero.
        using var game = new GameSession(sdk: s => s.StartupDelaySeconds = 1000f, launch: false);
        SceneManager.LoadScene(GameComposition.LOADING_SCENE);
        game.Host.StepSeconds(10f);
        var loading = EngineObject.FindObjectOfType<ApplicationLoadingManager>()!;
        Assert.Equal(0f, loading.PreviousProgressAmount);
        Assert.False(ProjectContext.HasContainer);
    }

    /// <summary>
    /// Other tutorials may record the same event name, so Extra1 must match this screen's tutorial;
    /// Extra2 carries the step.
    /// </summary>
    private static string[] LoadingSteps(GameSession game) =>
        game.Analytics.Records.Where(r => r.Name == "tutorial_step" && r.Extra1 == ApplicationLoadingManager.TUTORIAL_NAME).Select(r => r.Extra2).ToArray();
}
