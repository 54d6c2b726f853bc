/*
 * Drives particle systems, trails, lines and meshes through their public calls and checks the
 * resulting counts, colours, bounds and screen rectangles. Tests that depend on time call Step on
 * the host, at 60 frames a second, and then read the component. Tests that depend on drawing place
 * a camera first and pick their single item out of the list that RenderPipeline.Build returns for
 * 200 by 100 pixels. Counts that hang on the edge of a frame are checked as ranges.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class EffectRendererTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with its own
    /// host and Dispose ends it before the next.
    /// </summary>
    private readonly HeadlessHost host = new(200, 100);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Equal minimum and maximum lifetimes make each particle live exactly half a second, so the
    /// tests can work out counts from the rate alone. Nothing plays until a test calls Play or
    /// Emit.
    /// </summary>
    private static ParticleSystem MakeSystem(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var system = go.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        system.Main.Loop = false;
        system.Main.Duration = 1f;
        system.Main.StartLifetimeMin = system.Main.StartLifetimeMax = 0.5f;
        system.Emission.RateOverTime = 20f;
        return system;
    }

    [Fact]
    public void Play_emits_at_its_rate_and_children_play_along()
    {
        var parent = MakeSystem("parent");
        var child = MakeSystem("child", parent.Transform);
        parent.Play();
        Assert.True(parent.IsPlaying && child.IsPlaying);
        host.Step(30); // half a second at 20 per second
        Assert.InRange(parent.ParticleCount, 9, 10);
        Assert.InRange(child.ParticleCount, 9, 10);

        // Playing without children and then pausing acts on the parent only. The next 30 frames
        // last a whole particle lifetime, so the equal count shows that ageing and emission both
        // stand still.
        parent.Play(withChildren: false);
        parent.Pause();
        int paused = parent.ParticleCount;
        host.Step(30);
        Assert.True(parent.IsPaused);
        Assert.Equal(paused, parent.ParticleCount);
    }

    [Fact]
    public void Stopping_lets_particles_finish_or_clears_them()
    {
        var system = MakeSystem("fx");
        system.Play();
        // Twelve frames are 0.2 seconds, which at 20 per second gives about four particles.
        host.Step(12);
        system.Stop();
        int alive = system.ParticleCount;
        Assert.True(alive > 0);
        Assert.False(system.IsEmitting);
        // Six more frames bring the time to 0.3 seconds, still within the first particle's half
        // second of life, so some must remain.
        host.Step(6);
        Assert.True(system.ParticleCount <= alive && system.ParticleCount > 0);
        // The last particle is emitted by 0.2 seconds and is gone by 0.7. The steps end at about
        // 0.97 seconds, before the one second duration runs out, so it is Stop that ends the
        // system here.
        host.Step(40);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsStopped);

        system.Play();
        host.Step(12);
        system.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsStopped);
    }

    [Fact]
    public void Max_particles_caps_bursts_and_distance_emission_follows_movement()
    {
        var system = MakeSystem("fx");
        system.Main.MaxParticles = 5;
        system.Emit(50);
        Assert.Equal(5, system.ParticleCount);

        var mover = MakeSystem("mover");
        // With the rate over time at zero, movement is the only source of particles.
        mover.Emission.RateOverTime = 0f;
        mover.Emission.RateOverDistance = 2f; // two per unit travelled
        mover.Play();
        for (int i = 1; i <= 10; i++)
        {
            mover.Transform.Position = new Vector3(i * 0.3f, 0, 0);
            host.Step();
        }
        // Three units at two per unit give 6; if the first move of 0.3 is not counted, 2.7 units
        // give 5. Ten frames are too short for any particle to expire.
        Assert.InRange(mover.ParticleCount, 5, 6); // 3 units travelled
    }

    [Fact]
    public void Start_colour_is_given_to_new_particles_only()
    {
        new GameObject("camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        var system = MakeSystem("fx");
        system.Main.EndColor = system.Main.StartColor = Color.Red;
        // No frame is stepped between the two emits and the build, so neither particle has aged
        // and each quad still shows the colour it was born with.
        system.Emit(1);
        system.Main.StartColor = Color.Blue;
        system.Main.EndColor = Color.Blue;
        system.Emit(1);
        var list = RenderPipeline.Build(200, 100);
        var item = list.Items.Single(i => i.Kind == DrawKind.Particles);
        // Sorting by the blue channel makes the check independent of draw order: red gives 0 and
        // blue gives 1.
        var colours = list.Quads.Slice(item.FirstQuad, item.QuadCount).ToArray().Select(q => q.Color.B).OrderBy(b => b).ToArray();
        Assert.Equal(2, colours.Length);
        Assert.True(colours[0] < 0.5f && colours[1] > 0.5f);
    }

    /// <summary>
    /// The two cases sit on either side of the switch: 65534 vertices still use 16-bit indices and
    /// one more moves to 32-bit. The highest valid index is the count minus one, and the count
    /// itself is refused.
    /// </summary>
    [Theory]
    [InlineData(65534, MeshIndexFormat.UInt16)]
    [InlineData(65535, MeshIndexFormat.UInt32)]
    public void Meshes_choose_their_index_width_by_vertex_count(int vertices, MeshIndexFormat expected)
    {
        var mesh = new Mesh();
        mesh.SetVertexBufferParams(vertices);
        mesh.SetTriangles(new[] { 0, 1, vertices - 1 });
        Assert.Equal(expected, mesh.IndexFormat);
        Assert.Equal(vertices - 1, mesh.GetIndex(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(new[] { 0, 1, vertices }));
    }

    [Fact]
    public void Mesh_data_is_written_in_place_and_bounds_follow_it()
    {
        var mesh = new Mesh();
        mesh.SetVertexBufferParams(3);
        var data = mesh.GetVertexData<MeshVertex>();
        data[0].Position = new Vector3(-1, 0, 2);
        data[1].Position = new Vector3(3, 4, 0);
        data[2].Position = new Vector3(0, -2, 1);
        mesh.SetIndexBufferParams(3, MeshIndexFormat.UInt32);
        mesh.GetIndexData32()[2] = 2;
        mesh.RecalculateBounds();
        // Each axis takes its extreme from a different vertex, so the box matches only if all
        // three are read: for example x runs from -1 in the first to 3 in the second.
        Assert.Equal(new Vector3(-1, -2, 0), mesh.Bounds.Min);
        Assert.Equal(new Vector3(3, 4, 2), mesh.Bounds.Max);
        Assert.Throws<InvalidOperationException>(() => mesh.GetIndexData16());
        Assert.Throws<ArgumentException>(() => mesh.GetVertexData<Vector3>());
    }

    [Fact]
    public void Trails_forget_points_older_than_their_time()
    {
        new GameObject("camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        // Each frame moves 0.05 units, well over this minimum, so no point is dropped for being
        // too close.
        trail.MinVertexDistance = 0.01f;
        for (int i = 0; i < 60; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.05f, 0, 0);
            host.Step();
        }
        // Half a second of points at 60 frames a second.
        Assert.InRange(trail.PositionCount, 29, 31);
        // Index 0 is the oldest point kept. With 31 points left of 60 it is the one from frame 29,
        // at 29 x 0.05 = 1.45.
        Assert.True(trail.GetPosition(0).X > 1.4f);
        var item = RenderPipeline.Build(200, 100).Items.Single(i => i.Kind == DrawKind.Trail);
        Assert.True(item.VertexCount > 0);
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void Lines_are_as_wide_on_screen_as_their_width_in_world_units()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = 5f; // 10 pixels per unit
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-2, 0, 0), new Vector3(2, 0, 0) });
        line.StartWidth = line.EndWidth = 1f;
        var item = RenderPipeline.Build(200, 100).Items.Single(i => i.Kind == DrawKind.Line);
        // The world origin is at pixel (100, 50). Two units either side give x from 80 to 120, and
        // half a unit either side gives y from 45 to 55.
        Assert.Equal(new Rect(80, 45, 40, 10), item.Bounds);
    }
}
