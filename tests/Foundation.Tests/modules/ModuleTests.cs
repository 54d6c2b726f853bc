/*
 * Tests a module that holds controllers sharing a config and a model. Controllers are kept in the
 * order they were added, and that order decides which one a lookup by type returns and how they
 * are disposed. Recorded and Other write their names into a shared list on disposal, so the tests
 * can read back the sequence.
 */
using DovraCommon.Modules;
using DOVRACommon.Logger;

namespace Foundation.Tests.Modules;

public class ModuleTests
{
    private sealed class Settings : IConfig
    {
    }

    private sealed class State : IModel
    {
    }

    private class Recorded : ConfigModelController<Settings, State>
    {
        private readonly List<string> disposed;

        public Recorded(string name, List<string> disposed, IDovraLogger? logger = null)
            : base(new Settings(), new State(), logger)
        {
            Name = name;
            this.disposed = disposed;
        }

        public string Name { get; }

        /// <summary>
        /// Adds a name on each call, so repeated disposal shows up in the list.
        /// </summary>
        public override void Dispose() => disposed.Add(Name);

        /// <summary>
        /// Makes the base controller's exception path callable from a test, as Say does for its
        /// log.
        /// </summary>
        public void Fail(Exception exception) => ThrowException(exception);

        public void Say(string text) => Log(text);
    }

    /// <summary>
    /// Derives from Recorded, so it matches a lookup for either type.
    /// </summary>
    private sealed class Other : Recorded
    {
        public Other(string name, List<string> disposed)
            : base(name, disposed)
        {
        }
    }

    [Fact]
    public void GetController_returns_the_first_match_or_none()
    {
        var disposed = new List<string>();
        var module = new ConfigModelModule<Settings, State>(new Settings(), new State());
        Assert.Null(module.GetController<Recorded>());

        module.AddController(new Recorded("a", disposed));
        module.AddController(new Other("b", disposed));
        module.AddController(new Other("c", disposed));
        // All three controllers match Recorded; "a" wins because it was added first. For Other,
        // "b" comes before "c".
        Assert.Equal("a", module.GetController<Recorded>()!.Name);
        Assert.Equal("b", module.GetController<Other>()!.Name);
    }

    [Fact]
    public void Dispose_disposes_every_controller_in_order_each_time()
    {
        var disposed = new List<string>();
        var module = new ConfigModelModule<Settings, State>(new Settings(), new State());
        module.AddController(new Recorded("a", disposed));
        module.AddController(new Other("b", disposed));
        module.AddController(new Recorded("c", disposed));
        module.Dispose();
        Assert.Equal(new[] { "a", "b", "c" }, disposed);
        module.Dispose();
        // Three names from each of two calls: the module keeps its controllers after Dispose and
        // disposes them again, so a controller's Dispose has to bear repeated calls.
        Assert.Equal(6, disposed.Count);
    }

    [Fact]
    public void Controller_without_logger_raises_the_given_exception()
    {
        var controller = new Recorded("a", new List<string>());
        controller.Say("nothing happens");
        var exception = new InvalidOperationException("stop");
        // Without a logger Say does nothing, while Fail still throws the exception it was given.
        Assert.Same(exception, Assert.Throws<InvalidOperationException>(() => controller.Fail(exception)));
    }
}
