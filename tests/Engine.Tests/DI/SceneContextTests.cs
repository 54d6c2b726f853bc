/*
 * Exercises scene contexts on top of the application context: injection, object lifetimes and
 * lookup from child to parent. The constructor registers an application installer and two scenes,
 * a plain Menu (1) and a Level (2) whose build callback makes a LevelManager and installs a
 * SceneContext. Tests load a scene by index, step the host so the load takes effect, then inspect
 * containers and objects. The nested services record what they were given and when, in fields and
 * static counters that the constructor resets before each test.
 */
using Engine.DI;
using Engine.Hosting;
using Engine.SceneManagement;

namespace Engine.Tests.DI;

public sealed class SceneContextTests : IDisposable
{
    // ---- application-wide services ----
    public interface IUpdateManager { }
    public sealed class UpdateManager : Behaviour, IUpdateManager
    {
        /// <summary>
        /// Keeps the value of the injected field as Awake saw it; null here would mean the
        /// component woke before it was injected.
        /// </summary>
        public GameManager? SeenInAwake;
        [Inject] public GameManager? Game;
        protected override void Awake() => SeenInAwake = Game;
    }
    public sealed class GameManager : IInitializable
    {
        public static int Made;
        public bool Initialised;
        public GameManager() => Made++;
        public void Initialize() => Initialised = true;
    }
    public interface ITouch { }
    public sealed class TouchManager : Behaviour, ITouch
    {
        public GameManager? ConstructedWith;
        /// <summary>
        /// The same check for method injection: true only if Construct ran before Awake.
        /// </summary>
        public bool AwakeAfterConstruct;
        public void Construct(GameManager game) => ConstructedWith = game;
        protected override void Awake() => AwakeAfterConstruct = ConstructedWith != null;
    }

    // ---- level services ----
    public sealed class ScoreManager : IDisposable
    {
        /// <summary>
        /// Instances in construction order, so a test can still examine a score whose container has
        /// been disposed.
        /// </summary>
        public static readonly List<ScoreManager> All = [];
        public readonly LevelManager Level;
        public bool Disposed;
        public ScoreManager(LevelManager level) { Level = level; All.Add(this); }
        public void Dispose() => Disposed = true;
    }
    public sealed class LevelManager : Behaviour
    {
        public GameManager? Game;
        public IUpdateManager? Updates;
        /// <summary>
        /// Counts injections, because the container can meet this component twice: as an object in
        /// the scene and as a bound instance.
        /// </summary>
        public int ConstructCalls;
        public void Construct(GameManager game, IUpdateManager updates) { Game = game; Updates = updates; ConstructCalls++; }
    }
    public sealed class Effects : Behaviour { }

    private sealed class ApplicationInstaller(GameObject touchTemplate) : Installer
    {
        public override void InstallBindings(DiBinder bind)
        {
            bind.Bind<GameManager>().AsSelfAndInterfaces().Eager();
            // As exposes the interface alone, so the class itself has no binding and a test must
            // resolve IUpdateManager and cast.
            bind.Bind<UpdateManager>().FromNewComponentOnNewObject("Update manager").As<IUpdateManager>().KeptAcrossSceneLoads();
            bind.Bind<TouchManager>().FromTemplate(touchTemplate).AsSelfAndInterfaces().KeptAcrossSceneLoads().Eager();
        }
    }

    private sealed class LevelInstaller : BehaviourInstaller
    {
        /// <summary>
        /// Must be set before SceneContext.Install, because InstallBindings hands it straight to
        /// BindInstance.
        /// </summary>
        public LevelManager? levelManager;
        public override void InstallBindings(DiBinder bind)
        {
            bind.Bind<ScoreManager>().Eager();
            bind.BindInstance(levelManager!);
            bind.Bind<Effects>().FromNewComponentOnNewObject("Effects");
        }
    }

    private readonly HeadlessHost host = new();
    private readonly GameObject touchTemplate;

    public SceneContextTests()
    {
        // Reset comes before AddInstaller, which throws while a built container exists.
        ProjectContext.Reset();
        SceneRegistry.Clear();
        GameManager.Made = 0;
        ScoreManager.All.Clear();
        touchTemplate = GameObject.CreateTemplate("Touch manager", typeof(TouchManager));
        ProjectContext.AddInstaller(new ApplicationInstaller(touchTemplate));
        SceneRegistry.Register(1, "Menu", _ => new GameObject("menu"));
        // Runs on each load of scene 2, so each load makes its own LevelManager and installer.
        SceneRegistry.Register(2, "Level", scene =>
        {
            var level = new GameObject("Level manager").AddComponent<LevelManager>();
            var installer = new GameObject("Level installer").AddComponent<LevelInstaller>();
            installer.levelManager = level;
            SceneContext.Install(scene, installer);
        });
    }

    public void Dispose()
    {
        ProjectContext.Reset();
        SceneRegistry.Clear();
        host.Dispose();
    }

    /// <summary>
    /// Only requests the load; callers step the host by two frames before they look at the result.
    /// </summary>
    private static void Load(int index, LoadSceneMode mode = LoadSceneMode.Single) => SceneManager.LoadSceneAsync(index, mode);

    [Fact]
    public void Application_objects_are_made_once_injected_before_they_wake_and_survive_scene_loads()
    {
        var app = ProjectContext.EnsureCreated();
        var game = app.Resolve<GameManager>();
        Assert.True(game.Initialised);

        var touch = app.Resolve<TouchManager>(); // eager: already there
        Assert.Same(game, touch.ConstructedWith);
        Assert.True(touch.AwakeAfterConstruct);
        Assert.Equal("Touch manager(Clone)", touch.GameObject.Name);
        Assert.Null(touchTemplate.GetComponent<TouchManager>()!.ConstructedWith); // the template is left alone
        Assert.True(touchTemplate.ActiveSelf);

        var updates = (UpdateManager)app.Resolve<IUpdateManager>();
        // The binding is known by its interface alone, hence the cast above.
        Assert.False(app.HasBinding<UpdateManager>());
        Assert.Equal("Update manager", updates.GameObject.Name);
        Assert.Same(game, updates.SeenInAwake);

        // Loads Level, Menu, Level, so the kept objects live through switches in both directions.
        for (int i = 0; i < 3; i++)
        {
            Load(i % 2 == 0 ? 2 : 1);
            host.Step(2);
        }
        Assert.True(updates.IsAlive() && touch.IsAlive());
        Assert.Same(updates, ProjectContext.Container.Resolve<IUpdateManager>());
        // Two Level loads each injected a GameManager, yet the parent's single instance served
        // them.
        Assert.Equal(1, GameManager.Made);
    }

    [Fact]
    public void A_scene_context_injects_its_scene_serves_its_parent_and_dies_with_its_scene()
    {
        Load(2);
        host.Step(2);
        var scene = SceneManager.GetSceneByBuildIndex(2)!;
        var context = SceneContext.Of(scene)!;
        Assert.Same(ProjectContext.Container, context.Container.Parent);
        Assert.Equal("scene context 'Level'", context.Container.Name);

        var level = EngineObject.FindObjectOfType<LevelManager>()!;
        Assert.Same(ProjectContext.Container.Resolve<GameManager>(), level.Game);   // from the parent
        Assert.NotNull(level.Updates);
        Assert.Equal(1, level.ConstructCalls); // in the scene and bound as an instance: injected once
        var score = Assert.Single(ScoreManager.All);                                 // eager
        Assert.Same(level, score.Level);
        var effects = context.Container.Resolve<Effects>();
        Assert.Same(scene, effects.GameObject.Scene);

        var unbound = Assert.Throws<DiException>(() => context.Container.Resolve<SceneContextTests>());
        Assert.Contains("scene context 'Level'", unbound.Message);
        // Lookup goes from child to parent and not back: the application container cannot see a
        // binding made by the level.
        Assert.Throws<DiException>(() => ProjectContext.Container.Resolve<ScoreManager>());

        // A single-mode load of Menu replaces Level, which ends the scene, its container and its
        // services while the application container stays open.
        Load(1);
        host.Step(2);
        Assert.True(score.Disposed);
        Assert.True(context.Container.IsDisposed);
        Assert.Null(SceneContext.Of(scene));
        Assert.False(effects.IsAlive());
        Assert.False(ProjectContext.Container.IsDisposed);
    }

    [Fact]
    public void Each_load_of_a_scene_gets_fresh_scene_services()
    {
        Load(2);
        host.Step(2);
        // Loading the index that is already loaded still replaces the scene, so the first
        // ScoreManager is disposed and a second one is made.
        Load(2);
        host.Step(2);
        Assert.Equal(2, ScoreManager.All.Count);
        Assert.True(ScoreManager.All[0].Disposed);
        Assert.False(ScoreManager.All[1].Disposed);
        Assert.NotSame(ScoreManager.All[0].Level, ScoreManager.All[1].Level);
        Assert.Equal(1, GameManager.Made);
    }

    [Fact]
    public void Objects_of_an_additive_scene_context_land_in_that_scene()
    {
        // Menu is loaded first so that there is another scene the Effects object could land in by
        // mistake.
        Load(1);
        host.Step(2);
        Load(2, LoadSceneMode.Additive);
        host.Step(2);
        var level = SceneManager.GetSceneByBuildIndex(2)!;
        var effects = SceneContext.Of(level)!.Container.Resolve<Effects>();
        Assert.Same(level, effects.GameObject.Scene);
        SceneManager.UnloadSceneAsync(level);
        host.Step(2);
        Assert.False(effects.IsAlive());
        Assert.Null(SceneContext.Of(level));
    }

    [Fact]
    public void A_template_without_the_bound_component_is_reported_by_name()
    {
        var bare = GameObject.CreateTemplate("Bare template");
        // Creating the container succeeds because the binding is not eager; the missing component
        // comes to light only on Resolve.
        using var c = DiContainer.Create("test context", new Lambda(b => b.Bind<TouchManager>().FromTemplate(bare)));
        var e = Assert.Throws<DiException>(() => c.Resolve<TouchManager>());
        Assert.Contains("Bare template", e.Message);
        Assert.Contains(nameof(TouchManager), e.Message);
    }

    private sealed class Lambda(Action<DiBinder> install) : Installer
    {
        public override void InstallBindings(DiBinder binder) => install(binder);
    }
}
