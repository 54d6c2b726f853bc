using BenchmarkDotNet.Attributes;
using Core.Updater;

namespace Velmora.Bench;

/// <summary>
/// One frame, late and fixed pass of the update scheduler with 1,000 registered objects in steady
/// state: the time per frame and the bytes allocated per frame, which must be 0.
/// </summary>
[MemoryDiagnoser]
public class UpdateSchedulerBenchmark
{
    private readonly ManualUpdateManager manager = new();
    private int frame;

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Objects; i++)
        {
            var ticker = new Ticker();
            manager.AddToUpdate(ticker);
            manager.AddToLateUpdate(ticker);
            manager.AddToFixedUpdate(ticker);
        }
    }

    [Benchmark]
    public void Frame()
    {
        manager.FixedUpdate(0.02f);
        manager.Update(1f / 60f, ++frame);
        manager.LateUpdate(1f / 60f);
    }

    private sealed class Ticker : IUpdate, ILateUpdate, IFixedUpdate
    {
        private float total;

        public bool IsIndependenceUpdate => false;

        public void CustomUpdate(float deltaTime) => total += deltaTime;

        public void CustomLateUpdate(float deltaTime) => total -= deltaTime;

        public void CustomFixedUpdate(float fixedDeltaTime) => total += fixedDeltaTime;
    }
}
