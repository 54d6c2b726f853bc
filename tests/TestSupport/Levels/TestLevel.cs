/*
 * Builds the controllers, hands them to a level and initialises it, all in the constructor, so a
 * test receives a level that is ready to run. The test then sends swipes through Input and moves
 * time on with Tick.
 */
using Core.Input;
using Core.Level;
using Core.LevelControllers;
using Core.Updater;

namespace TestSupport.Levels;

using Level = Core.Level.Level;

/// <summary>
/// A level wired as the shell wires it: player, timer, right directions, in that order, over a manual
/// update manager that the test steps.
/// </summary>
public sealed class TestLevel
{
    /// <summary>
    /// Carries on across Tick calls, so a later call continues the frame numbers instead of
    /// starting again at 1.
    /// </summary>
    private int frame;

    public TestLevel(TestLevelConfig config, bool rightDirectionsOnly = false)
    {
        Config = config;
        Input = new TestInput();
        Player = new PlayerController(new IPlayerInputHandler[] { Input });
        Timer = new LevelTimerController();
        Savings = new TestRightDirectionSavings { ShouldStartRightDirectionsOnly = rightDirectionsOnly };
        RightDirections = new RightDirectionsOnlyLevelController(Savings);
        UpdateManager = new ManualUpdateManager();
        Level = new Level(config, UpdateManager, new List<ILevelController> { Player, Timer, RightDirections });
        Level.InitializeLevel();
    }

    public TestLevelConfig Config { get; }

    public TestInput Input { get; }

    public PlayerController Player { get; }

    public LevelTimerController Timer { get; }

    public TestRightDirectionSavings Savings { get; }

    public RightDirectionsOnlyLevelController RightDirections { get; }

    public ManualUpdateManager UpdateManager { get; }

    public Level Level { get; }

    /// <summary>
    /// Each frame gets the full delta: Tick(1f, 5) runs five updates of one second, five seconds in
    /// total.
    /// </summary>
    public void Tick(float deltaTime, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            UpdateManager.Update(deltaTime, ++frame);
        }
    }
}
