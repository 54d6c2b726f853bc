/*
 * Checks that self-injection does nothing without a container and fills [Inject] members once
 * there is one. GameExtensions.Container is static, so the test saves it and restores it in a
 * finally block.
 */
using Engine.DI;
using Game.Extensions;

namespace Foundation.Tests.App;

public class GameExtensionsTests
{
    private sealed class Service
    {
    }

    private sealed class Consumer
    {
        [Inject]
        public Service? service = null;
    }

    private sealed class ServiceInstaller : Installer
    {
        public override void InstallBindings(DiBinder binder) => binder.Bind<Service>();
    }

    [Fact]
    public void Inject_self_without_a_container_does_nothing_and_with_one_fills_the_injection_points()
    {
        var previous = GameExtensions.Container;
        try
        {
            GameExtensions.Container = null;
            var early = new Consumer();
            early.InjectSelf();
            early.InjectSelfApplication();
            Assert.Null(early.service);

            using var container = DiContainer.Create("test context", new ServiceInstaller());
            GameExtensions.Container = container;
            var consumer = new Consumer();
            consumer.InjectSelf();

            // The same object on both sides means the binding must give one shared instance per
            // container; a new Service per resolve would fail here.
            Assert.Same(container.Resolve<Service>(), consumer.service);
        }
        finally
        {
            GameExtensions.Container = previous;
        }
    }
}
