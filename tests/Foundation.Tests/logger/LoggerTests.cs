/*
 * Tests the logging extensions and the prefix decorator, both of which accept a missing logger.
 * Without a logger, messages vanish but an exception is still thrown, as the very same object.
 * With one, the decorator puts its prefix before each message and hands the call on;
 * RecordingLogger notes what arrives.
 */
using DOVRACommon.Logger;

namespace Foundation.Tests.Logger;

public class LoggerTests
{
    internal sealed class RecordingLogger : IDovraLogger
    {
        public List<string> Lines { get; } = new();

        public void Log(string message) => Lines.Add("log " + message);

        public void LogWarning(string message) => Lines.Add("warning " + message);

        public void LogError(string message) => Lines.Add("error " + message);

        /// <summary>
        /// Notes the exception instead of throwing it, so a test can go on and compare the calls.
        /// </summary>
        public void ThrowException(Exception exception) => Lines.Add("throw " + exception.Message);
    }

    [Fact]
    public void Missing_logger_logs_nothing_and_rethrows_the_same_exception()
    {
        IDovraLogger? none = null;
        // Written as a static call because none.Log("a") would bind to the interface's own method
        // and fail on null.
        DOVRACommon.Logger.Extensions.Log(none, "a");
        DOVRACommon.Logger.Extensions.LogWarning(none, "b");
        DOVRACommon.Logger.Extensions.LogError(none, "c");
        var exception = new InvalidOperationException("x");
        Assert.Same(exception, Assert.Throws<InvalidOperationException>(() => DOVRACommon.Logger.Extensions.ThrowException(none, exception)));
        Assert.True(CustomDebug.IsReleaseBuild);
    }

    [Fact]
    public void Prefix_decorator_prepends_without_separator()
    {
        var recording = new RecordingLogger();
        IDovraLogger decorator = new PrefixLoggerDecorator(recording, "[Boosters]");
        decorator.Log("one");
        decorator.LogWarning("two");
        decorator.LogError("three");
        decorator.ThrowException(new Exception("four"));
        // The prefix is joined directly to the text, and the exception's message is left
        // unchanged.
        Assert.Equal(new[] { "log [Boosters]one", "warning [Boosters]two", "error [Boosters]three", "throw four" }, recording.Lines);
    }

    [Fact]
    public void Prefix_decorator_without_inner_logger_throws_through_the_default()
    {
        IDovraLogger decorator = new PrefixLoggerDecorator(null, "p");
        decorator.Log("quiet");
        var exception = new ArgumentException("bad");
        // Same shows that the exception is not wrapped or rebuilt on its way through the
        // decorator.
        Assert.Same(exception, Assert.Throws<ArgumentException>(() => decorator.ThrowException(exception)));
    }
}
