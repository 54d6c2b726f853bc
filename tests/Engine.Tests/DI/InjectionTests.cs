/*
 * Checks how a container fills members, calls methods and chooses constructors, both for objects
 * it makes and for objects handed to it. The nested classes each show one rule, and the views log
 * their calls so that order can be compared. Services builds a container with Clock and Wallet
 * bound; Unbound is never bound, so it stands for the dependency that cannot be met.
 */
using Engine.DI;

namespace Engine.Tests.DI;

public class InjectionTests
{
    public sealed class Clock { }
    public sealed class Wallet { }
    public sealed class Unbound { }

    public class BaseView
    {
        public readonly List<string> Calls = [];
        [Inject] protected Clock? clock;
        public Clock? BaseClock => clock;

        [Inject]
        private void InjectBase(Clock c) => Calls.Add("base method " + (c == clock));

        public virtual void Construct(Wallet wallet) => Calls.Add("base construct");
    }

    public class DerivedView : BaseView
    {
        [Inject] public Wallet? Wallet { get; set; }
        [Inject(Optional = true)] public Unbound? Maybe;

        public override void Construct(Wallet wallet) => Calls.Add("derived construct " + (wallet == Wallet));
    }

    public sealed class ConstructOnly
    {
        public Clock? Clock;
        public Wallet? Wallet;

        // called by convention, without a mark
        public void Construct(Clock clock, Wallet wallet, Unbound? missing = null)
        {
            Clock = clock;
            Wallet = wallet;
        }
    }

    public sealed class NeedsMissing
    {
        [Inject] public Unbound? Required;
    }

    public sealed class MadeByContainer(Wallet wallet)
    {
        public Wallet Wallet { get; } = wallet;
        [Inject] public Clock? Clock;
    }

    public sealed class TwoConstructors
    {
        public string Used;
        public TwoConstructors() => Used = "none";
        public TwoConstructors(Clock clock) => Used = "clock";
        public TwoConstructors(Clock clock, Unbound unbound) => Used = "unbound";
    }

    private sealed class Lambda(Action<DiBinder> install) : Installer
    {
        public override void InstallBindings(DiBinder binder) => install(binder);
    }

    private static DiContainer Services(Action<DiBinder>? more = null) => DiContainer.Create("test context", new Lambda(b =>
    {
        b.Bind<Clock>();
        b.Bind<Wallet>();
        more?.Invoke(b);
    }));

    [Fact]
    public void An_existing_object_gets_members_first_then_methods_base_class_first_and_an_override_once()
    {
        using var c = Services();
        var view = new DerivedView();
        c.Inject(view);
        Assert.Same(c.Resolve<Clock>(), view.BaseClock);
        Assert.Same(c.Resolve<Wallet>(), view.Wallet);
        Assert.Null(view.Maybe);
        Assert.Equal(["base method True", "derived construct True"], view.Calls);
    }

    [Fact]
    public void A_Construct_method_is_called_without_a_mark_and_bound_instances_are_injected_at_build()
    {
        var bound = new ConstructOnly();
        using var c = Services(b => b.BindInstance(bound));
        Assert.Same(c.Resolve<Clock>(), bound.Clock);
        Assert.Same(c.Resolve<Wallet>(), bound.Wallet);
    }

    [Fact]
    public void Objects_the_container_makes_get_constructor_and_member_injection()
    {
        using var c = Services(b => b.Bind<MadeByContainer>());
        var made = c.Resolve<MadeByContainer>();
        Assert.Same(c.Resolve<Wallet>(), made.Wallet);
        Assert.Same(c.Resolve<Clock>(), made.Clock);

        var loose = c.Instantiate<MadeByContainer>();
        Assert.NotSame(made, loose);
        Assert.Same(c.Resolve<Clock>(), loose.Clock);
        Assert.Equal("clock", c.Instantiate<TwoConstructors>().Used); // the longest one that can be satisfied
    }

    [Fact]
    public void Missing_injection_points_name_the_member_and_type()
    {
        using var c = Services();
        var e = Assert.Throws<DiException>(() => c.Inject(new NeedsMissing()));
        Assert.Contains(nameof(NeedsMissing.Required), e.Message);
        Assert.Contains(typeof(Unbound).FullName!, e.Message);
    }
}
