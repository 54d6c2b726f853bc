using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;

namespace Velmora.Bench;

/// <summary>
/// One headless frame with 2,000 active objects, each with a behaviour that has an Update (and every tenth a
/// LateUpdate and a running coroutine): time per frame and bytes allocated per frame, which must be 0.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost host = null!;

    [Params(2000)]
    public int Objects { get; set; }

    private sealed class Spinner : Behaviour
    {
        public float Angle;

        protected override void Update()
        {
            Angle += Time.DeltaTime * 90f;
            Transform.LocalPosition = new Vector3(Angle, 0f, 0f);
        }
    }

    private sealed class Follower : Behaviour
    {
        public Transform? Target;

        protected override void Start() => StartCoroutine(Tick());

        protected override void Update() { }

        protected override void LateUpdate()
        {
            if (Target is not null) Transform.Position = Target.Position;
        }

        private System.Collections.IEnumerator Tick()
        {
            while (true) yield return null;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Transform? previous = null;
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("object " + i);
            if (i % 10 == 0) go.AddComponent<Follower>().Target = previous;
            else go.AddComponent<Spinner>();
            previous = go.Transform;
        }
        host.Step(3); // past Start, coroutine start and list growth
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => FrameLoop.RunFrame(1f / 60f);
}
