using System.Numerics;
using Core.Input;
using Core.Level;
using Core.LevelControllers;
using Core.Updater;
using Engine;
using Engine.Hosting;
using TestSupport.Levels;
using TestSupport.Views;
using View.Level;
using View.LevelSetting;
using View.Tools;

namespace View.Tests.Levels;

using Level = Core.Level.Level;

/// <summary>A level built from board rows (top row first, as the level files write them) with its whole view.</summary>
public sealed class TestLevel : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ManualUpdateManager UpdateManager = new();
    public readonly TestInput Input = new();
    public readonly LevelViewAssets Assets;
    public Level Level;
    public PlayerController Player;
    public LevelViewController View;
    private readonly LevelBehaviourConfig template;
    private readonly int startNumber;
    private readonly LevelSettingType setting;

    public TestLevel(string[] rows, int startNumber = 1, LevelSettingType setting = LevelSettingType.Forest, HeadlessHost? host = null, Action<LevelViewAssets>? tune = null, Action<PlayerController>? beforeView = null)
    {
        Host = host ?? new HeadlessHost();
        Assets = LevelViewAssets.Build();
        tune?.Invoke(Assets);
        template = LevelBoard.Template("Test", setting, rows);
        this.startNumber = startNumber;
        this.setting = setting;
        this.beforeView = beforeView;
        (Level, Player, View) = Create();
        // The host drives the slide's manager like the app-wide update manager does.
        hook = FrameLoop.Register(FramePhase.Tweens, Tick);
    }

    private readonly IDisposable hook;
    private readonly Action<PlayerController>? beforeView;

    /// <summary>What the shell does on a restart: the old view goes back to the pool, the same level is built again.</summary>
    public void Restart()
    {
        View.DespawnAndDispose();
        Level.Dispose();
        (Level, Player, View) = Create();
    }

    private (Level, PlayerController, LevelViewController) Create()
    {
        var player = new PlayerController(new IPlayerInputHandler[] { Input });
        var level = LevelBoard.StartLevel(template, startNumber, player);
        beforeView?.Invoke(player);
        var view = new LevelViewController("Level", UpdateManager, Assets.LevelViewTemplate, Assets.CreateLevelViewConfig(setting), level);
        return (level, player, view);
    }

    public void Swipe(Vector2 direction) => Input.Swipe(direction.X, direction.Y);

    /// <summary>Steps frames until the unit has come to rest (or the frame budget runs out).</summary>
    public void StepUntilIdle(int maxFrames = 600) => Assert.True(Host.RunUntil(() => !View.PlayerViewMoveController.IsMoving, maxFrames));

    public void Dispose()
    {
        hook.Dispose();
        Host.Dispose();
    }

    private void Tick() => UpdateManager.Update(Time.DeltaTime, Time.FrameCount);
}
