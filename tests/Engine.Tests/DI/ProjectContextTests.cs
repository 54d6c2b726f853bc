/*
 * Checks when ProjectContext builds the application container, when it refuses new installers and
 * what Reset tears down. Tests register installers first and then ask for Container, since that
 * first request is what runs them.
 */
using Engine.DI;
using Engine.Hosting;

namespace Engine.Tests.DI;

public sealed class ProjectContextTests : IDisposable
{
    // A game run of its own: its application context is nobody else's.
    private readonly HeadlessHost host = new();

    public sealed class Counter : IDisposable
    {
        /// <summary>
        /// Static, so it counts constructions across instances; the test zeroes it before use.
        /// </summary>
        public static int Made;
        public bool Disposed;
        public Counter() => Made++;
        public void Dispose() => Disposed = true;
    }

    private sealed class Lambda(Action<DiBinder> install) : Installer
    {
        public override void InstallBindings(DiBinder binder) => install(binder);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_application_context_is_built_once_on_first_request_and_parents_scene_contexts()
    {
        Counter.Made = 0;
        int installerRuns = 0;
        ProjectContext.AddInstaller(() => new Lambda(b => { installerRuns++; b.Bind<Counter>().Eager(); }));
        Assert.False(ProjectContext.HasContainer);
        Assert.Equal(0, installerRuns); // nothing happens until someone asks

        var app = ProjectContext.Container;
        Assert.Same(app, ProjectContext.EnsureCreated());
        Assert.Equal(1, installerRuns);
        Assert.Equal(1, Counter.Made);
        Assert.Equal(ProjectContext.ContextName, app.Name);
        // Once the container exists, a further installer is refused with an exception.
        Assert.Throws<DiException>(() => ProjectContext.AddInstaller(new Lambda(_ => { })));

        // Counter is bound only in the application container, so the child finds it through its
        // parent, and Reset disposes both the child and the shared instance.
        var scene = app.CreateChild("scene context 'Level'");
        var counter = scene.Resolve<Counter>();
        ProjectContext.Reset();
        Assert.True(scene.IsDisposed);
        Assert.True(counter.Disposed);
        Assert.False(ProjectContext.HasContainer);
    }

    [Fact]
    public void Asking_for_the_context_from_its_own_installer_fails_clearly()
    {
        // The first request runs this installer, which asks for Container again before the outer
        // call has finished. That inner request throws, so Dispose is not reached.
        ProjectContext.AddInstaller(new Lambda(_ => ProjectContext.Container.Dispose()));
        var e = Assert.Throws<DiException>(() => ProjectContext.Container);
        Assert.Contains("being created", e.Message);
        Assert.False(ProjectContext.HasContainer);
    }
}
