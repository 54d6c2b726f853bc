/*
 * Wires up the level scene's container when the scene is installed and drives the score each
 * frame. InstallBindings publishes the container through GameExtensions, then binds the one level
 * manager object under two contracts, so code that asks for either reaches the same state. A
 * missing level manager or player view config stops the installation with an exception, while
 * missing score, haptics or stats configs are replaced by default ones.
 */
using Core.Managers.Level;
using Core.Score;
using Engine;
using Engine.DI;
using Game.Analytics;
using Game.Extensions;
using QuarnConfigs;
using QuarnConfigs.Stats;
using View.Level;
using View.Player;
using View.UI.Linker;
using View.UpgradedStats;

namespace Game.Installers;

/// <summary>The level scene's bindings: score, the level manager under both its contracts, analytics, interstitials and haptics.</summary>
public class LevelInstaller : BehaviourInstaller
{
    public LevelManagerBehaviour? levelManagerBehaviour;
    public ScoreConfig? scoreConfig;
    public HapticsConfigs? hapticsConfigs;
    public PlayerViewConfig? playerViewConfig;
    public UiToInGameLinker? uiToInGameLinker;
    public IUpgradedStatsViewContainer? levelUpgradedStatsViewConfig;

    /// <summary>Adds the moves recorder to the scene (level authors only).</summary>
    public bool shouldRecordMoves;

    private ScoreManager? scoreManager;

    public ScoreManager? ScoreManager => scoreManager;

    public override void InstallBindings(DiBinder bind)
    {
        var container = bind.Container;
        GameExtensions.Container = container;

        // When the scene goes, the menu must resolve through the application's container again, not a disposed one.
        container.Disposed += disposed =>
        {
            // A newer level scene may have put its own container here before this one is disposed;
            // the comparison keeps that newer one from being overwritten.
            if (ReferenceEquals(GameExtensions.Container, disposed))
            {
                GameExtensions.Container = disposed.Parent;
            }
        };

        var levelManager = levelManagerBehaviour ?? throw new InvalidOperationException("The level installer has no level manager.");
        scoreManager = new ScoreManager(scoreConfig ?? ConfigAsset.Create<ScoreConfig>());
        bind.BindInstance(scoreManager).AsSelfAndInterfaces();
        bind.Bind<ILevelManager>().FromInstance(levelManager);

        bind.Bind<PlayerViewConfig>().FromInstance(playerViewConfig ?? throw new InvalidOperationException("The level installer has no player view config."));
        bind.Bind<ILevelViewManager>().FromInstance(levelManager);
        if (uiToInGameLinker != null)
        {
            bind.Bind<UiToInGameLinker>().FromInstance(uiToInGameLinker);
        }

        bind.Bind<IUpgradedStatsViewContainer>().FromInstance(levelUpgradedStatsViewConfig ?? ConfigAsset.Create<LevelUpgradedStatsViewConfig>());

        bind.Bind<AnalyticController>().AsSelfAndInterfaces().Eager();
        // The interstitials and haptics controllers do their work from event handlers they attach
        // in their constructors, so they have to exist before the first event rather than wait
        // until something asks for them.
        bind.Bind<LevelInterstitialsController>().AsSelfAndInterfaces().WithArguments(levelManager.LevelUiManager).Eager();

        bind.Bind<HapticController>().AsSelfAndInterfaces().WithArguments(hapticsConfigs ?? ConfigAsset.Create<HapticsConfigs>()).Eager();

        if (shouldRecordMoves)
        {
            bind.Bind<LevelMovesRecorder>().FromNewComponentOnNewObject("Level moves recorder").Eager();
        }
    }

    protected override void Update()
    {
        // No score manager exists until InstallBindings has run, so earlier frames do nothing.
        scoreManager?.ProcessUpdate(Time.DeltaTime);
    }
}
