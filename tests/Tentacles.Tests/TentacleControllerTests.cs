/*
 * Checks HandTentacleController and the two components that drive it. The controller owns a spline
 * whose knots it moves toward poses or targets, and registers that spline with a
 * TentaclesMeshUpdater, which builds the mesh on Run. Some tests call the controller directly with
 * explicit time steps. Others step a HeadlessHost so that HandTentacleSettingsBehaviour creates
 * and updates the controller, or go through HandTentacleBehaviour, which works relative to a start
 * transform. Constructing a controller adds it to the updater, and Dispose takes it off again.
 */
using System.Numerics;
using DovraCommon.Extensions;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Splines;

namespace Tentacles.Tests;

public class TentacleControllerTests
{
    private static readonly Vector3[] IdleA = { Vector3.Zero, new(0, 1, 0), new(0, 2, 1) };
    private static readonly Vector3[] IdleB = { Vector3.Zero, new(1, 1, 0), new(1, 2, 1) };

    /// <summary>
    /// Holds the scene objects and settings a controller needs. The settings stay open to change,
    /// so a test can adjust them before it builds the controller or the driver. It creates
    /// GameObjects, so the host is opened first.
    /// </summary>
    private sealed class Fixture
    {
        public readonly TentaclesMeshUpdater Updater = new();
        public readonly SplineContainer Container;
        public readonly MeshRenderer Holder;
        public readonly SplineAnimationSettingsBehaviour Idle;
        public readonly HandTentacleController.Settings Settings = new();

        public Fixture()
        {
            var go = new GameObject("Tentacle");
            Container = go.AddComponent<SplineContainer>();
            Holder = go.AddComponent<MeshRenderer>();
            Idle = Poses.Set("Idle", IdleA, IdleB);
            // Direction rigs, idle and catch poses all have three knots, in line with the three
            // knots the controller's spline is expected to have.
            Settings.splineByDirectionSettingsBehaviour = Poses.Rigs();
            Settings.segmentsPerUnit = 10;
            Settings.changePositionsSpeed = 1f;
            Settings.lastPointChangePositionSpeed = 10f;
            Settings.idleAnimationsSettings.Add(new HandTentacleController.IdleAnimationInfo
            {
                splineAnimationSettingsBehaviour = Idle,
                duration = 2f,
                idleAnimationRotateAnglesBySimilarCount = new List<float> { 0f, 45f, 90f },
            });
            // The catch bends a line along +z into one along +y. Halfway between them the tip is
            // at (0, 1, 1), which the final catch test relies on.
            Settings.handFinalCatchSettings.splineAnimationSettingsBehaviour = Poses.Set("Catch", Poses.Line(Vector3.UnitZ), Poses.Line(Vector3.UnitY));
        }

        public HandTentacleController Controller() => new(Settings, Updater, Container, Holder);
    }

    [Fact]
    public void Construction_replaces_the_containers_spline_with_one_of_k_knots_and_registers_the_tentacle()
    {
        using var host = new HeadlessHost();
        var fixture = new Fixture();
        // Kept from before construction, because the controller swaps the container's spline for
        // its own.
        var old = fixture.Container.Spline;
        var controller = fixture.Controller();
        Assert.Equal(1, fixture.Container.Count);
        Assert.NotSame(old, fixture.Container.Spline);
        Assert.Equal(3, controller.Spline.Count);
        Assert.Equal(TangentMode.AutoSmooth, controller.Spline.GetTangentMode(2));
        Assert.Same(controller.Mesh, fixture.Holder.Mesh);
        Assert.Same(controller.MeshGenerationInfo, Assert.Single(fixture.Updater.Infos));
        Assert.Same(fixture.Idle, Assert.Single(controller.AvailableIdleAnimationsSettings));
        fixture.Updater.Run();
        Assert.Equal(10 * 8 + 2 * 8, fixture.Holder.Mesh!.VertexCount);
        controller.Dispose();
        // Dispose must unregister the tentacle, or the updater would go on building a mesh for a
        // controller no longer in use.
        Assert.Empty(fixture.Updater.Infos);
    }

    /// <summary>
    /// The factor is the count times the step. 5 * 0.5 = 2.5 keeps 0.5, while 1 * 1 = 1 is not
    /// above 1 and stays 1 instead of falling to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 0.5f)]
    [InlineData(1, 1f, 1f)]
    [InlineData(2, 0.2f, 0.4f)]
    [InlineData(7, 0.5f, 0.5f)]
    public void The_idle_offset_factor_keeps_its_fractional_part_above_1(int similar, float step, float expected) =>
        Assert.Equal(expected, HandTentacleController.OffsetFactor(similar, step), 5);

    [Theory]
    [InlineData(5, 90f)]   // 5 modulo 3 angles is entry 2
    [InlineData(3, 0f)]
    [InlineData(4, 45f)]
    public void The_idle_turn_is_chosen_by_the_number_of_similar_tentacles(int similar, float angle)
    {
        using var host = new HeadlessHost();
        var fixture = new Fixture();
        var controller = fixture.Controller();
        controller.PrepareToIdle(fixture.Idle, similar, 0f);
        // With no time passing, a knot could not move by speed. The last argument places the knots
        // at once, so the pose can be read directly.
        controller.UpdateIdleAnimation(0f, 0f, 0f, true);
        // The settings hold degrees and RotatePointByYAxis takes radians.
        var expected = IdleA[2].RotatePointByYAxis(angle * MathF.PI / 180f);
        Poses.Near(expected, controller.CurrentPositions[2]);
        // The computed positions must also reach the spline, since the mesh is built from that.
        Poses.Near(expected, controller.Spline[2].Position);
    }

    [Fact]
    public void Without_angles_an_idle_is_unturned_and_an_unknown_pose_set_is_logged_and_ignored()
    {
        using var host = new HeadlessHost();
        var fixture = new Fixture();
        var info = fixture.Settings.idleAnimationsSettings[0];
        // An empty list leaves nothing to take the count modulo of, so the turn falls back to 0
        // instead of failing.
        info.idleAnimationRotateAnglesBySimilarCount = new List<float>();
        fixture.Settings.idleAnimationsSettings[0] = info;
        var controller = fixture.Controller();
        controller.UpdateIdleAnimation(1f, 0f, 0f, true); // before any idle: nothing
        Assert.Equal(Vector3.Zero, controller.CurrentPositions[2]);
        controller.PrepareToIdle(fixture.Idle, 4, 0f);
        controller.UpdateIdleAnimation(0f, 0f, 0f, true);
        Poses.Near(IdleA[2], controller.CurrentPositions[2]);

        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            // This set is not among the idle settings, so the controller has no duration or angles
            // for it. It warns with the set's name and does not throw.
            controller.PrepareToIdle(Poses.Set("Stranger", IdleB), 0, 0f);
            Assert.Contains(sink.Messages(LogLevel.Warning), m => m.Contains("Stranger"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Knots_follow_at_their_speed_or_jump_at_once_and_kept_ends_take_their_targets()
    {
        using var host = new HeadlessHost();
        var controller = new Fixture().Controller();
        var targets = new[] { new Vector3(0, 0, 1), new Vector3(0, 0, 4), new Vector3(0, 0, 8) };
        // One step is 2 * 0.5 = 1 unit. Knot 0 is exactly that far from its target and arrives,
        // while knot 1 covers 1 of its 4 units.
        controller.UpdateWithPositions(targets, 0f, 2f, 0.5f, false, false, false, false);
        Poses.Near(new Vector3(0, 0, 1), controller.CurrentPositions[0]); // closer than one step: arrives
        Poses.Near(new Vector3(0, 0, 1), controller.CurrentPositions[1]);
        // The last flag moves the tip by lastPointChangePositionSpeed: 10 * 0.5 = 5, added to the
        // 1 it has already covered, gives 6.
        controller.UpdateWithPositions(targets, 0f, 2f, 0.5f, false, false, false, true);
        Poses.Near(new Vector3(0, 0, 6), controller.CurrentPositions[2]); // the tip's own speed: 5 this step, not 1
        // The first flag skips the speed limit, so knot 1 reaches its turned target although it is
        // more than one step away. The second holds the root at its target without the turn.
        controller.UpdateWithPositions(targets, 90f, 2f, 0.5f, true, true, false, false);
        Assert.Equal(targets[0], controller.CurrentPositions[0]);      // kept root: unturned
        Poses.Near(targets[1].RotatePointByYAxis(MathF.PI / 2f), controller.CurrentPositions[1]);
        // Speed and time are 0, so no knot can advance by a step. The tip is still at its target
        // turned by 90 degrees, unlike the kept root.
        controller.UpdateWithPositions(targets, 90f, 0f, 0f, false, false, true, false);
        Poses.Near(targets[2].RotatePointByYAxis(MathF.PI / 2f), controller.CurrentPositions[2]);
        controller.UpdateWithPositions(new[] { Vector3.One }, 0f, 1f, 1f, true, false, false, false);
        Assert.Equal(Vector3.One, controller.CurrentPositions[0]); // a shorter target list moves only its knots
    }

    [Fact]
    public void Catching_stretches_toward_the_target_and_its_clock_wraps_even_without_animation()
    {
        using var host = new HeadlessHost();
        var fixture = new Fixture();
        fixture.Settings.catchingStateIdleAnimationDuration = 1f;
        var controller = fixture.Controller();
        // The forward rig reaches 2 along z and the target is 4 away, so the middle knot is
        // stretched from 1 to 2.
        controller.UpdateCatchPositions(0.6f, Vector3.Zero, new Vector3(0, 0, 4), 0f, true);
        Poses.Near(new Vector3(0, 0, 2), controller.CurrentPositions[1]);
        Poses.Near(new Vector3(0, 0, 4), controller.CurrentPositions[2]);
        Assert.Equal(0.6f, controller.InConnectAnimationTime, 5);
        controller.UpdateCatchPositions(0.6f, Vector3.Zero, new Vector3(0, 0, 4), 0f, true);
        // 0.6 + 0.6 passes the duration of 1, and the clock restarts at exactly 0, without
        // carrying over the 0.2.
        Assert.Equal(0f, controller.InConnectAnimationTime);
    }

    [Fact]
    public void A_final_catch_resting_at_0_re_anchors_on_the_moving_target_and_any_other_factor_holds_it()
    {
        using var host = new HeadlessHost();
        var fixture = new Fixture();
        var root = new GameObject("Root").Transform;
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0, 0, 2);
        var driver = new GameObject("Driver").AddComponent<HandTentacleSettingsBehaviour>();
        driver.settings = fixture.Settings;
        driver.splineContainer = fixture.Container;
        driver.meshFilter = fixture.Holder;
        driver.startPoint = root;
        driver.endPoint = target;
        driver.shouldPlayFinalCatchAnimation = true;
        // A high speed keeps the knots from lagging, so the checks see the target of the catch and
        // not the approach to it.
        fixture.Settings.changePositionsSpeed = 100f;

        host.Step();
        target.Position = new Vector3(0, 0, 3);
        // The factor is still 0, so the tip follows the target from 2 to 3.
        host.Step(2);
        Poses.Near(new Vector3(0, 0, 3), driver.Controller!.CurrentPositions[2]);

        // At 0.5 the tip closes half the way to the pose's own tip each frame, whatever the target does.
        driver.finalCatchAnimationFactor = 0.5f;
        host.Step();
        // From (0, 0, 3) halfway to the blended pose tip (0, 1, 1) is (0, 0.5, 2).
        Poses.Near(new Vector3(0, 0.5f, 2), driver.Controller.CurrentPositions[2]);
        target.Position = new Vector3(0, 0, 6);
        host.Step(3);
        // Three more halvings leave 1/16 of the first distance: y = 1 - 1/16 = 0.9375 and z = 1 +
        // 2/16 = 1.125. The target's jump to 6 has no part in it.
        Poses.Near(new Vector3(0, 0.9375f, 1.125f), driver.Controller.CurrentPositions[2]);
    }

    /// <summary>
    /// Wires a driver to the fixture's parts, with the root at the origin and the target off to one
    /// side. The driver gets no controller here; one exists only after the host has stepped.
    /// </summary>
    private static HandTentacleSettingsBehaviour Driver(Fixture fixture)
    {
        var driver = new GameObject("Driver").AddComponent<HandTentacleSettingsBehaviour>();
        driver.settings = fixture.Settings;
        driver.splineContainer = fixture.Container;
        driver.meshFilter = fixture.Holder;
        driver.startPoint = new GameObject("Root").Transform;
        driver.endPoint = new GameObject("Target").Transform;
        driver.endPoint.Position = new Vector3(1, 0, 3);
        return driver;
    }

    [Fact]
    public void A_reset_takes_the_old_tentacle_off_the_updater_so_it_is_built_once()
    {
        using var host = new HeadlessHost();
        var fixture = new Fixture();
        var driver = Driver(fixture);
        host.Step();
        var first = driver.Controller;
        Assert.Single(driver.MeshUpdater!.Infos);
        driver.ResetController();
        // The replacement controller is available after this step. The updater must then hold the
        // new tentacle alone, or both would write a mesh for the same holder.
        host.Step();
        Assert.NotSame(first, driver.Controller);
        Assert.Same(driver.Controller!.MeshGenerationInfo, Assert.Single(driver.MeshUpdater.Infos));
        Assert.True(fixture.Holder.Mesh!.VertexCount > 0);
    }

    [Fact]
    public void Clearing_the_suction_flag_lets_the_running_pass_finish_and_then_the_bulge_is_gone()
    {
        using var host = new HeadlessHost();
        var fixture = new Fixture();
        fixture.Settings.loopSuctionAnimationSettings.duration = 1f;
        var driver = Driver(fixture);
        driver.shouldPlayerSuctionAnimation = true;
        // The step counts matter: the flag must be cleared while the one-second pass is running,
        // the check after 10 steps must still fall inside it, and the last 30 steps must carry it
        // past its end.
        host.Step(30);
        var suction = driver.Controller!.SuctionAnimation;
        Assert.True(suction.IsAnimationActive && suction.IsSuction);
        driver.shouldPlayerSuctionAnimation = false;
        host.Step(10);
        Assert.True(suction.IsAnimationActive, "the pass runs on after the flag is cleared");
        host.Step(30);
        Assert.False(suction.IsAnimationActive);
        // An exact match with the bare curve shows that no bulge remains near the root, where the
        // pass ended.
        Assert.Equal(fixture.Settings.scaleCurve.Evaluate(0.1f), driver.Controller.ScaleModifier.GetScale(0.1f));
    }

    [Fact]
    public void The_facade_turns_by_minus_the_start_yaw_and_measures_the_target_from_the_start()
    {
        using var host = new HeadlessHost();
        var fixture = new Fixture();
        // Serves only as a source of settings. The facade reads them from this component but uses
        // its own container and renderer.
        var settingsSource = new GameObject("Kind").AddComponent<HandTentacleSettingsBehaviour>();
        settingsSource.settings = fixture.Settings;
        var facade = new GameObject("Facade").AddComponent<HandTentacleBehaviour>();
        facade.handTentacleSettingsBehaviour = settingsSource;
        facade.splineContainer = fixture.Container;
        facade.meshFilter = fixture.Holder;
        // The updater is passed in by the caller, so the test can watch the tentacle's
        // registration from outside.
        facade.Initialize(fixture.Updater);
        Assert.Same(fixture.Idle, Assert.Single(facade.AvailableIdleAnimationSettings));

        var start = new GameObject("Start").Transform;
        start.Position = new Vector3(5, 0, 0);
        start.Rotation = QuaternionUtil.Euler(0f, 90f, 0f);
        Assert.Equal(-90f, facade.GetAngleForRotateByStartPoint(start), 3);
        // (5, 0, 4) is 4 ahead of the start turned to +x: forward in its own space.
        facade.UpdateCatchPositions(start, new Vector3(9, 0, 0), true);
        // The target lies 9 - 5 = 4 units from the start, so the tip is 4 long, and its direction
        // is forward turned by the same -90 degrees the facade reported above.
        var expectedTip = new Vector3(0, 0, 4).RotatePointByYAxis(-MathF.PI / 2f);
        Poses.Near(expectedTip, facade.Controller!.CurrentPositions[2], 1e-3f);
        // Disposing the facade must also take its tentacle off the updater it was given.
        facade.Dispose();
        Assert.Empty(fixture.Updater.Infos);
    }
}
