/*
 * Checks the start-up registry within one host: steps run by stage and then by order value, a
 * throwing step is logged without stopping the rest, and a stage that has run does not repeat its
 * steps.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class EngineStartupTests
{
    [Fact]
    public void Start_up_steps_run_once_by_stage_and_order_and_a_failing_step_is_logged_by_name()
    {
        using var host = new HeadlessHost();
        var ran = new List<string>();
        var log = new CapturingLogSink();
        Log.AddLocalSink(log);
        try
        {
            // Registered out of order on purpose: the order values -1, the default and 2 must
            // decide the sequence, not the order of these calls.
            EngineStartup.Register(StartupStage.BeforeFirstScene, "later", () => ran.Add("later"), order: 2);
            EngineStartup.Register(StartupStage.BeforeFirstScene, "services", () => throw new InvalidOperationException("service failed"));
            EngineStartup.Register(StartupStage.AfterFirstScene, "after scene", () => ran.Add("after scene"));
            EngineStartup.Register(StartupStage.BeforeFirstScene, "first", () => ran.Add("first"), order: -1);
            EngineStartup.Register(StartupStage.BeforeFirstScene, "next", () => ran.Add("next"));

            // Four steps belong to this stage, but "services" throws and is not counted, which
            // leaves first, next and later.
            Assert.Equal(3, EngineStartup.Run(StartupStage.BeforeFirstScene));
            Assert.Equal(new[] { "first", "next", "later" }, ran);
            Assert.True(log.Contains(LogLevel.Error, "Start-up step \"services\" threw"));

            Assert.Equal(0, EngineStartup.Run(StartupStage.BeforeFirstScene));
            Assert.Equal(1, EngineStartup.Run(StartupStage.AfterFirstScene));
            Assert.Equal(new[] { "first", "next", "later", "after scene" }, ran);
        }
        finally
        {
            // The sink is removed even when an assertion fails, so it does not go on collecting
            // messages.
            Log.RemoveSink(log);
        }
    }
}
