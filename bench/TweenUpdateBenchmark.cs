using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Tweening;

namespace Velmora.Bench;

/// <summary>
/// One frame of the tween engine with 1,000 tweens running in steady state (endless loops, so
/// nothing is created or killed): the time per frame and the bytes allocated per frame, which
/// must be 0.
/// </summary>
[MemoryDiagnoser]
public class TweenUpdateBenchmark
{
    private const float Frame = 1f / 60f;
    private TweenManager manager = null!;

    [Params(1000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        manager = new TweenManager();
        for (int i = 0; i < Tweens; i++)
        {
            var holder = new Holder();
            float duration = 0.5f + i % 7 * 0.25f;
            switch (i % 10)
            {
                case < 6:
                    manager.To(() => holder.Value, v => holder.Value = v, 10f, duration)
                        .SetEase((Ease)(1 + i % 35)).SetLoops(-1, LoopType.Yoyo).OnUpdate(holder.Tick);
                    break;
                case < 9:
                    manager.To(() => holder.Position, v => holder.Position = v, new Vector3(1f, 2f, 3f), duration)
                        .SetLoops(-1, LoopType.Restart).SetUpdate(i % 2 == 0);
                    break;
                default:
                    manager.Sequence().SetLoops(-1)
                        .Append(manager.To(() => holder.Value, v => holder.Value = v, 1f, duration))
                        .Join(manager.To(() => holder.Position, v => holder.Position = v, Vector3.One, duration))
                        .AppendInterval(0.1f)
                        .AppendCallback(holder.Tick);
                    break;
            }
        }
        // Warm up past the first loop ends so every path has run once.
        for (int i = 0; i < 300; i++) manager.Update(Frame, Frame);
    }

    [Benchmark]
    public void UpdateOneFrame() => manager.Update(Frame, Frame);

    private sealed class Holder
    {
        public float Value;
        public Vector3 Position;
        public int Ticks;

        public void Tick() => Ticks++;
    }
}
