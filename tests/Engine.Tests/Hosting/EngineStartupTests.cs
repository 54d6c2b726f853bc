using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class EngineStartupTests
{
    public static readonly List<string> Ran = new();

    public static class Initialisers
    {
        [RunAtStartup(Order = 2)]
        private static void Later() => Ran.Add("later");

        [RunAtStartup(Order = -1)]
        public static void First() => Ran.Add("first");

        [RunAtStartup(StartupStage.AfterFirstScene)]
        public static void AfterScene() => Ran.Add("after scene");

        [RunAtStartup]
        public static void Throws() => throw new InvalidOperationException("service failed");

        [RunAtStartup]
        public static void WithArgument(int _) => Ran.Add("never");
    }

    [Fact]
    public void Start_up_methods_run_by_stage_and_order_and_failures_are_logged_by_name()
    {
        var log = new CapturingLogSink();
        Log.AddLocalSink(log);
        try
        {
            Ran.Clear();
            int ran = EngineStartup.Run(StartupStage.BeforeFirstScene, new[] { typeof(EngineStartupTests).Assembly });
            Assert.Equal(new[] { "first", "later" }, Ran);
            Assert.Equal(2, ran);
            Assert.True(log.Contains(LogLevel.Error, "Initialisers.Throws threw"));
            Assert.True(log.Contains(LogLevel.Error, "Initialisers.WithArgument is skipped"));
            EngineStartup.Run(StartupStage.AfterFirstScene, new[] { typeof(EngineStartupTests).Assembly });
            Assert.Equal("after scene", Ran[^1]);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
