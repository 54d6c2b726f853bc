/*
 * Checks how TentaclesMeshUpdater turns registered splines into tube meshes. An Info joins a
 * spline, a mesh and the ring and side counts. AddInfo registers it, and Run samples the splines,
 * fills the meshes and calls the callbacks, so results are read only after a Run. The updater
 * keeps its sample count between runs, which is why several tests run it more than once.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Splines;

namespace Tentacles.Tests;

public class MeshUpdaterTests
{
    /// <summary>
    /// The middle knot lies off the straight line between the ends, so the tube bends and a ring
    /// placed by straight interpolation would miss the spline. The tip is at (0, 0, length).
    /// </summary>
    private static TentaclesMeshUpdater.Info Tentacle(int rings, int sides = 6, float length = 3f)
    {
        var spline = new Spline(3);
        spline.Add(new BezierKnot(Vector3.Zero), TangentMode.AutoSmooth);
        spline.Add(new BezierKnot(new Vector3(0.5f, 1f, length / 2f)), TangentMode.AutoSmooth);
        spline.Add(new BezierKnot(new Vector3(0, 0, length)), TangentMode.AutoSmooth);
        return new TentaclesMeshUpdater.Info(spline, new Mesh("tentacle"), 0.25f, sides, rings, false, null);
    }

    [Fact]
    public void Samples_are_evenly_spaced_in_t_and_every_ring_sits_on_its_spline()
    {
        using var updater = new TentaclesMeshUpdater();
        var info = Tentacle(20);
        updater.AddInfo(info);
        updater.Run();
        Assert.Equal(20, updater.SampleCount);
        for (int k = 0; k < 20; k++) Assert.Equal(k / 19f, updater.TValues[k], 6);
        var vertices = info.mesh.GetVertexData();
        Assert.Equal(20 * 6, vertices.Length);
        for (int ring = 0; ring < 20; ring++)
        {
            var centre = Vector3.Zero;
            // The sides lie evenly around the ring, so their offsets cancel and the mean of the
            // six vertices is the ring's centre.
            for (int j = 0; j < 6; j++) centre += vertices[ring * 6 + j].Position / 6f;
            Poses.Near(info.spline.EvaluatePosition(ring / 19f), centre, 1e-3f);
        }
    }

    [Fact]
    public void Tentacles_with_other_ring_counts_keep_the_first_count_and_each_gets_its_own_rings()
    {
        using var updater = new TentaclesMeshUpdater();
        var first = Tentacle(20);
        var second = Tentacle(30);
        updater.AddInfo(first);
        updater.Run();
        // Added after the first run has already set the sample count to 20. The second tentacle
        // still needs 30 * 6 = 180 vertices of its own.
        updater.AddInfo(second);
        updater.Run();
        Assert.Equal(20, updater.SampleCount);
        Assert.Equal(20 * 6, first.mesh.VertexCount);
        Assert.Equal(30 * 6, second.mesh.VertexCount);
        // The tip ring of the longer tentacle is at its own tip, not at ring 20.
        var tip = Vector3.Zero;
        for (int j = 0; j < 6; j++) tip += second.mesh.GetVertexData()[29 * 6 + j].Position / 6f;
        Poses.Near(new Vector3(0, 0, 3), tip, 1e-3f);

        updater.RemoveInfo(first);
        updater.RemoveInfo(second);
        updater.Run();
        // The count stays at 20 even after a run with no tentacles left, so emptying the updater
        // does not let a newcomer choose a new one.
        updater.AddInfo(Tentacle(40));
        updater.Run();
        Assert.Equal(20, updater.SampleCount);
    }

    [Fact]
    public void Callbacks_run_once_per_registration_and_see_that_tentacles_samples()
    {
        using var updater = new TentaclesMeshUpdater();
        var info = Tentacle(5);
        updater.AddInfo(info);
        var seen = new List<Vector3>();
        // Five rings give samples 0 to 4, so index 4 is the tip.
        Action<SplinePositionJob> callback = job => seen.Add(job.positions[4]);
        updater.AddCallback(info, callback);
        updater.AddCallback(info, callback);
        updater.Run();
        Assert.Equal(2, seen.Count);
        Poses.Near(new Vector3(0, 0, 3), seen[0], 1e-3f);
        // Takes away one of the two equal registrations, so the next run adds one call and the
        // total goes from 2 to 3.
        updater.RemoveCallback(info, callback);
        updater.Run();
        Assert.Equal(3, seen.Count);
        updater.RemoveCallback(info, callback);
        updater.RemoveCallback(info, callback); // no entry left: nothing happens
        updater.Run();
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_run_without_tentacles_allocates_no_samples_and_a_tube_without_rings_is_refused_with_a_log()
    {
        using var updater = new TentaclesMeshUpdater();
        updater.Run();
        Assert.Equal(0, updater.SampleCount);

        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            // A single ring cannot span a tube. The mesh stays empty, and two runs must produce
            // only one warning, so the refusal is not logged every frame.
            var broken = Tentacle(1);
            updater.AddInfo(broken);
            updater.Run();
            updater.Run();
            Assert.Equal(0, broken.mesh.VertexCount);
            Assert.Single(sink.Messages(LogLevel.Warning), m => m.Contains("rings"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
