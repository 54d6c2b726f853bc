/*
 * Checks how a DiContainer is built, resolves objects, nests and is torn down. Build wraps a
 * delegate as an Installer and passes it to DiContainer.Create, which runs the installers, then
 * makes the eager objects and calls their initialise hooks before it returns. Objects that are
 * neither eager nor have such a hook are made when first resolved, so several tests must resolve
 * something before they can see an error or a disposal. Child containers fall back on their parent
 * for what they do not bind. Small nested classes act as services and record their creation and
 * disposal.
 */
using Engine.DI;

namespace Engine.Tests.DI;

public class ContainerTests
{
    // ---- a small world of services ----
    public interface IClock { int Now { get; } }
    public interface IWallet { int Coins { get; } }
    public sealed class Clock : IClock, IDisposable
    {
        public int Now => 42;
        /// <summary>
        /// Lets a test see whether the container that made the clock has disposed it.
        /// </summary>
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }
    public class Wallet(IClock clock) : IWallet
    {
        public IClock Clock { get; } = clock;
        public int Coins => 5;
    }
    public class Settings { public string Name = "default"; }
    public class SpecialSettings : Settings { }
    /// <summary>
    /// Two parameters of the same type show whether supplied arguments are used once each and in
    /// order.
    /// </summary>
    public class NeedsSettings(Settings first, Settings second, IClock clock)
    {
        public Settings First { get; } = first;
        public Settings Second { get; } = second;
        public IClock Clock { get; } = clock;
    }
    public class Unbound { }
    public class NeedsUnbound(Unbound unbound) { public Unbound Unbound { get; } = unbound; }

    /// <summary>
    /// Adapts a delegate to the Installer base class, so each test can state its bindings inline.
    /// </summary>
    private sealed class Lambda(Action<DiBinder> install) : Installer
    {
        public override void InstallBindings(DiBinder binder) => install(binder);
    }

    private static DiContainer Build(Action<DiBinder> install) => DiContainer.Create("test context", new Lambda(install));

    [Fact]
    public void Own_bindings_are_single_instances_served_under_the_declared_types()
    {
        using var c = Build(b =>
        {
            b.Bind<Clock>().As<IClock>();
            b.Bind<Wallet>().AsSelfAndInterfaces();
            b.Bind<Settings>();
        });
        Assert.Same(c.Resolve<IClock>(), c.Resolve<IClock>());
        Assert.Same(c.Resolve<Wallet>(), c.Resolve<IWallet>());
        // Constructor parameters are served from the same single instances as direct calls to
        // Resolve.
        Assert.Same(c.Resolve<IClock>(), c.Resolve<Wallet>().Clock);
        Assert.NotNull(c.Resolve<Settings>()); // no As... call: served as itself
        Assert.False(c.HasBinding<Clock>());   // As<IClock> alone does not serve the class
        Assert.False(c.HasBinding<IDisposable>());
        Assert.Same(c, c.Resolve<DiContainer>());
    }

    [Fact]
    public void A_child_context_sees_its_parent_and_overrides_it_but_not_the_other_way()
    {
        using var parent = Build(b => { b.Bind<Clock>().AsSelfAndInterfaces(); b.Bind<Settings>(); });
        var childSettings = new Settings { Name = "child" };
        using var child = parent.CreateChild("child context", new Lambda(b =>
        {
            b.BindInstance(childSettings);
            b.Bind<Wallet>();
        }));
        using var sibling = parent.CreateChild("sibling context", new Lambda(b => b.Bind<Wallet>()));

        // The child binds Wallet but not Clock, so the wallet it makes gets the parent's clock.
        Assert.Same(parent.Resolve<Clock>(), child.Resolve<Wallet>().Clock);
        Assert.Same(childSettings, child.Resolve<Settings>());
        Assert.NotSame(childSettings, parent.Resolve<Settings>());
        Assert.NotSame(child.Resolve<Wallet>(), sibling.Resolve<Wallet>());
        Assert.False(parent.HasBinding<Wallet>());
        // Each container serves itself as DiContainer, so the child does not hand out its parent
        // here.
        Assert.Same(child, child.Resolve<DiContainer>());
        Assert.Equal(2, child.ResolveAll<Settings>().Count); // the parent's and its own
    }

    [Fact]
    public void Unbound_types_fail_with_a_message_naming_them()
    {
        using var c = Build(b => b.Bind<NeedsUnbound>());
        var direct = Assert.Throws<DiException>(() => c.Resolve<Unbound>());
        Assert.Contains(typeof(Unbound).FullName!, direct.Message);
        Assert.Contains("test context", direct.Message);

        var deep = Assert.Throws<DiException>(() => c.Resolve<NeedsUnbound>());
        Assert.Contains(typeof(Unbound).FullName!, deep.Message);
        // When the failure lies in a dependency, the message names the missing type, the class
        // that needs it and the constructor parameter.
        Assert.Contains(typeof(NeedsUnbound).FullName!, deep.Message);
        Assert.Contains("'unbound'", deep.Message);

        // Both TryResolve forms report an unbound type through their result, where Resolve throws.
        Assert.Null(c.TryResolve<Unbound>());
        Assert.False(c.TryResolve<Unbound>(out _));
    }

    [Fact]
    public void Arguments_match_parameters_by_assignable_type_before_bindings()
    {
        var special = new SpecialSettings { Name = "special" };
        var plain = new Settings { Name = "plain" };
        using var c = Build(b =>
        {
            b.Bind<Clock>().As<IClock>();
            b.BindInstance(new Settings { Name = "bound" });
            b.Bind<NeedsSettings>().WithArguments(special, plain);
        });
        // If bindings came first, both settings would be the "bound" instance. The clock has no
        // matching argument, so it still comes from its binding.
        var made = c.Resolve<NeedsSettings>();
        Assert.Same(special, made.First); // a derived argument fills a base-typed parameter
        Assert.Same(plain, made.Second);  // each argument once, in order
        Assert.Same(c.Resolve<IClock>(), made.Clock);
    }

    [Fact]
    public void Arguments_that_fit_nothing_or_are_null_are_refused()
    {
        // The new Clock fills the wallet's IClock parameter and the string is left over, which is
        // an error. Eager makes the wallet during Build, so the error appears without a call to
        // Resolve.
        var unused = Assert.Throws<DiException>(() =>
            Build(b => b.Bind<Wallet>().WithArguments(new Clock(), "stray text").Eager()));
        Assert.Contains("System.String", unused.Message);
        // These three are refused by Build alone, with nothing eager or resolved: a null argument,
        // a service type the class does not implement, and an interface with nothing to supply its
        // object.
        Assert.Throws<DiException>(() => Build(b => b.Bind<Wallet>().WithArguments((object)null!)));
        Assert.Throws<DiException>(() => Build(b => b.Bind<Clock>().As<IWallet>()));
        Assert.Throws<DiException>(() => Build(b => b.Bind<IClock>()));
    }

    // ---- eager objects and lifetime hooks ----
    public sealed class Journal { public readonly List<string> Lines = []; }
    public sealed class EagerFirst : IInitializable
    {
        private readonly Journal journal;
        public EagerFirst(Journal journal, LateBound late)
        {
            this.journal = journal;
            journal.Lines.Add("first created, late bound available: " + (late != null));
        }
        public void Initialize() => journal.Lines.Add("first initialised");
    }
    public sealed class LateBound { }
    public sealed class EagerSecond : IDisposable
    {
        private readonly Journal journal;
        public EagerSecond(Journal journal) { this.journal = journal; journal.Lines.Add("second created"); }
        public void Dispose() => journal.Lines.Add("second disposed");
    }
    public sealed class Lazy : IDisposable
    {
        /// <summary>
        /// Static, so it outlives a single test and has to be reset before it is compared.
        /// </summary>
        public static int Created;
        private readonly Journal journal;
        public Lazy(Journal journal) { this.journal = journal; Created++; }
        public void Dispose() => journal.Lines.Add("lazy disposed");
    }
    public sealed class InitOnly(Journal journal) : IInitializable
    {
        public void Initialize() => journal.Lines.Add("init-only initialised");
    }

    [Fact]
    public void Eager_objects_are_made_after_every_binding_then_initialised_and_disposed_newest_first()
    {
        var journal = new Journal();
        var given = new EagerSecond(new Journal());
        Lazy.Created = 0;
        var c = DiContainer.Create("app", new Lambda(b =>
        {
            b.BindInstance(journal);
            b.Bind<EagerFirst>().Eager();        // needs LateBound, bound below and by a later installer
            b.Bind<InitOnly>();                  // not eager, but has an initialise hook
            b.Bind<Lazy>();
        }), new Lambda(b =>
        {
            b.Bind<LateBound>();
            b.Bind<EagerSecond>().Eager();
            b.Bind<IDisposable>().FromInstance(given); // given, not made: never disposed by us
        }));

        // Creation follows binding order across both installers, and no initialise hook runs until
        // the eager objects exist. LateBound is bound after EagerFirst yet reaches its
        // constructor, because nothing is made until every installer has run.
        Assert.Equal(
            ["first created, late bound available: True", "second created", "first initialised", "init-only initialised"],
            journal.Lines);
        Assert.Equal(0, Lazy.Created);
        // Makes Lazy the newest object, so it comes first when the container disposes in reverse
        // order of creation. Had it not been resolved, there would be nothing of it to dispose.
        c.Resolve<Lazy>();
        journal.Lines.Clear();
        c.Dispose();
        Assert.Equal(["lazy disposed", "second disposed"], journal.Lines);
        Assert.Throws<ObjectDisposedException>(() => c.Resolve<Journal>());
    }

    [Fact]
    public void Disposing_a_parent_disposes_its_children_first_and_a_child_leaves_the_parent_alone()
    {
        using var parent = Build(b => b.Bind<Clock>());
        var child = parent.CreateChild("level", new Lambda(b => b.Bind<Clock>().As<IClock>()));
        // Both clocks are resolved before the disposal because they are made on demand; the
        // asserts need instances that the containers own.
        var parentClock = parent.Resolve<Clock>();
        var childClock = (Clock)child.Resolve<IClock>();
        bool raised = false;
        child.Disposed += _ => raised = true;
        child.Dispose();
        Assert.True(childClock.Disposed && raised);
        Assert.False(parentClock.Disposed);

        var second = parent.CreateChild("level again", new Lambda(b => b.Bind<Clock>().As<IClock>()));
        var secondClock = (Clock)second.Resolve<IClock>();
        // The second child is never disposed directly, so its state below shows that the parent's
        // disposal reaches it.
        parent.Dispose();
        Assert.True(second.IsDisposed && secondClock.Disposed && parentClock.Disposed);
    }

    [Fact]
    public void A_failing_build_throws_and_leaves_nothing_alive()
    {
        var journal = new Journal();
        var e = Assert.Throws<DiException>(() => DiContainer.Create("app", new Lambda(b =>
        {
            b.BindInstance(journal);
            b.Bind<EagerSecond>().Eager();
            b.Bind<NeedsUnbound>().Eager();
        })));
        Assert.Contains(typeof(Unbound).FullName!, e.Message);
        // Create throws, so the caller gets no container to dispose. The build itself must clean
        // up what it had already made: EagerSecond exists by the time NeedsUnbound fails.
        Assert.Equal(["second created", "second disposed"], journal.Lines);
    }

    public sealed class Chicken(Egg egg) { public Egg Egg { get; } = egg; }
    public sealed class Egg(Chicken chicken) { public Chicken Chicken { get; } = chicken; }

    [Fact]
    public void A_circular_dependency_is_reported_not_overflowed()
    {
        // Neither binding is eager, so Build succeeds and the loop is met only in Resolve. It has
        // to end in an exception, since a stack overflow would bring down the whole test process.
        using var c = Build(b => { b.Bind<Chicken>(); b.Bind<Egg>(); });
        var e = Assert.Throws<DiException>(() => c.Resolve<Chicken>());
        Assert.True(e.Message.Contains("ircular"), e.Message);
    }

    [Fact]
    public void The_container_cannot_resolve_while_its_installers_run()
    {
        // The binder already exposes its container to installers, but resolving is refused at this
        // stage because later installers may still add bindings.
        var e = Assert.Throws<DiException>(() => Build(b => b.Container.Resolve<DiContainer>()));
        Assert.Contains("still being built", e.Message);
    }
}
