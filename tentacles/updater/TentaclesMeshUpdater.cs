using System.Numerics;
using Engine;
using Engine.Jobs;
using Engine.Splines;

namespace Tentacles;

/// <summary>
/// Rebuilds the tube mesh of every registered tentacle once per frame: each tentacle's spline is frozen into
/// a snapshot, sampled in parallel on worker threads (the caller waits), and extruded. Tentacles are sampled
/// one after another into shared sample arrays. The arrays are made once per sample count: tentacles that
/// agree on their count share one set, and a tentacle with another count gets its own set rather than
/// writing past the first one's rings.
/// </summary>
public sealed partial class TentaclesMeshUpdater : IDisposable
{
    private float[]? tValues;
    private Vector3[]? tangents;
    private Vector3[]? upVectors;
    private Vector3[]? positions;
    private SplinePositionJob jobHandle;
    private int previousInfosCount;
    private readonly Dictionary<Info, Action<SplinePositionJob>?> callbacks = new();
    private readonly List<Info> infos = new();

    // Sample sets for counts other than the first tentacle's, and the frozen copy reused frame after frame.
    private readonly Dictionary<int, SampleSet> otherCounts = new();
    private readonly SplineSnapshot snapshot = new();
    private readonly ParallelForRunner<SplinePositionJob> runner = new();
    private readonly HashSet<Info> refused = new();
    private bool disposed;

    private sealed class SampleSet
    {
        public readonly float[] TValues;
        public readonly Vector3[] Positions;
        public readonly Vector3[] Tangents;
        public readonly Vector3[] UpVectors;

        public SampleSet(int count)
        {
            TValues = MakeTValues(count);
            Positions = new Vector3[count];
            Tangents = new Vector3[count];
            UpVectors = new Vector3[count];
        }
    }

    /// <summary>The common sample count, 0 until the first run that found a tentacle.</summary>
    public int SampleCount => tValues?.Length ?? 0;

    public IReadOnlyList<Info> Infos => infos;

    /// <summary>The t values of the common sample set (empty until allocated).</summary>
    public ReadOnlySpan<float> TValues => tValues;

    public void AddInfo(Info info) => infos.Add(info);

    public void RemoveInfo(Info info) => infos.Remove(info);

    public void AddCallback(Info info, Action<SplinePositionJob> callback)
    {
        callbacks.TryGetValue(info, out var chain);
        callbacks[info] = chain + callback;
    }

    public void RemoveCallback(Info info, Action<SplinePositionJob> callback)
    {
        if (!callbacks.TryGetValue(info, out var chain)) return;
        chain -= callback;
        if (chain is null) callbacks.Remove(info);
        else callbacks[info] = chain;
    }

    /// <summary>Allocates the common sample arrays once, with t = i / (count - 1).</summary>
    public void TryAllocate(int valuesCount)
    {
        if (valuesCount <= 0 || tValues is not null) return;
        tValues = MakeTValues(valuesCount);
        positions = new Vector3[valuesCount];
        tangents = new Vector3[valuesCount];
        upVectors = new Vector3[valuesCount];
    }

    public void Run()
    {
        if (disposed) return;
        if (infos.Count != previousInfosCount && infos.Count > 0)
        {
            TryAllocate(infos[0].segmentsPerUnit);
            previousInfosCount = infos.Count;
        }
        for (int i = 0; i < infos.Count; i++)
        {
            var info = infos[i];
            if (!TrySamples(info, out var ts, out var ps, out var tans, out var ups)) continue;
            snapshot.CopyFrom(info.spline);
            var job = new SplinePositionJob { tValues = ts, spline = snapshot, positions = ps, tangents = tans, upVectors = ups };
            runner.Run(job, ts.Length);
            jobHandle = job;
            if (callbacks.TryGetValue(info, out var chain)) chain?.Invoke(job);
            SplineMeshGenerator.Extrude(info.spline, info.mesh, 0, ts.Length - 1, ts, ps, tans, ups,
                info.radius, info.sides, info.segmentsPerUnit, info.isCapped, info.scaleModifier);
        }
    }

    private bool TrySamples(Info info, out float[] ts, out Vector3[] ps, out Vector3[] tans, out Vector3[] ups)
    {
        int count = info.segmentsPerUnit;
        if (count < 2 || count > 4096)
        {
            if (refused.Add(info)) Log.Warning($"Tentacle mesh \"{info.mesh.Name}\" is not built: it asks for {count} rings, and a tube has 2 to 4096.");
            ts = Array.Empty<float>();
            ps = tans = ups = Array.Empty<Vector3>();
            return false;
        }
        if (tValues is not null && count == tValues.Length)
        {
            ts = tValues;
            ps = positions!;
            tans = tangents!;
            ups = upVectors!;
            return true;
        }
        if (!otherCounts.TryGetValue(count, out var set))
        {
            set = new SampleSet(count);
            otherCounts[count] = set;
        }
        ts = set.TValues;
        ps = set.Positions;
        tans = set.Tangents;
        ups = set.UpVectors;
        return true;
    }

    private static float[] MakeTValues(int count)
    {
        var values = new float[count];
        // One sample is the root alone (no division by zero).
        for (int i = 0; i < count; i++) values[i] = count > 1 ? i / (float)(count - 1) : 0f;
        return values;
    }

    /// <summary>Releases the sample arrays; a disposed updater rebuilds nothing.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        tValues = null;
        positions = tangents = upVectors = null;
        otherCounts.Clear();
        runner.Dispose();
    }
}
