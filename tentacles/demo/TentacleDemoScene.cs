/*
 * Puts together the whole demo scene in one call to Build and returns the TentacleDemo that
 * animates it. Arch and Curl compute poses, PoseSet wraps them, and DirectionRigs turns them into
 * the rigs that four of the tentacles share. The idle and test tentacles are extruded by the
 * demo's updater, while those made by Driver run themselves and create their own. The idle
 * controller is built during Build, so its settings must be complete before Initialize; the
 * drivers build theirs in their first late frame.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using Engine;
using Engine.Rendering;
using Engine.Splines;

namespace Tentacles;

/// <summary>
/// A developer's look at the tentacles: five of them on a sandy disc under a perspective camera. One idles, two
/// chase orbs that swim around them (one of them sucking, a bulge running down its length), one plays the final
/// catch over and over, and one plays a pose set through the test player. Opened with the demo switch only.
/// </summary>
public static class TentacleDemoScene
{
    public const string SwitchName = "tentacles";

    /// <summary>
    /// Shared by Arch and Curl, so the poses of a set have equal point counts. Both divide by Knots
    /// - 1, so it must be at least 2.
    /// </summary>
    private const int Knots = 6;

    private static readonly Color Sky = new(0.45f, 0.76f, 0.95f);
    private static readonly Color Sand = new(0.99f, 0.87f, 0.62f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f);

    /// <summary>Builds the demo in the active scene and returns its driver.</summary>
    public static TentacleDemo Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.Orthographic = false;
        camera.FieldOfView = 46f;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 60f;
        camera.BackgroundColor = Sky;
        // From here the view drops 7.1 over 6.7 forward, about 47 degrees downward, and the
        // look-at point is nearly 10 units away, well between the clip planes.
        camera.Transform.Position = new Vector3(0f, 7.6f, -6.4f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 0.3f));

        Prop("Ground", DemoMeshes.Disc(3.1f, 64), Sand, Vector3.Zero);

        var rigs = DirectionRigs();
        var idlePoses = PoseSet("Idle sway", Arch(1.1f, 0.35f, 0f), Arch(1.05f, 0.55f, 0.35f), Arch(1.15f, 0.3f, -0.3f));
        // Goes from an arch reaching 1.8 to ever tighter curls, so a rising catch factor has a
        // path from stretched out to pulled in.
        var catchPoses = PoseSet("Final catch", Arch(1.8f, 0.2f, 0f), Curl(1.2f, 0.8f), Curl(0.6f, 0.5f));

        var demo = new GameObject("Tentacle demo").AddComponent<TentacleDemo>();
        var updater = demo.MeshUpdater;

        // Idle, through the facade.
        var idleKind = new GameObject("Idle tentacle kind").AddComponent<HandTentacleSettingsBehaviour>();
        // Has to be filled before Initialize below, because the controller lists its idle pose
        // sets in its constructor.
        idleKind.settings = KindSettings(rigs);
        idleKind.settings.idleAnimationsSettings.Add(new HandTentacleController.IdleAnimationInfo
        {
            splineAnimationSettingsBehaviour = idlePoses,
            duration = 2.4f,
            idleAnimationRotateAnglesBySimilarCount = new List<float> { 150f },
        });
        var idle = Tentacle("Idle tentacle", new Vector3(-1.55f, 0f, 1.2f), new Color(0.6f, 0.38f, 0.92f), out var idleContainer, out var idleMesh);
        var facade = idle.AddComponent<HandTentacleBehaviour>();
        facade.handTentacleSettingsBehaviour = idleKind;
        facade.splineContainer = idleContainer;
        facade.meshFilter = idleMesh;
        // Needs the settings and the container assigned above, and must precede PrepareToIdle,
        // which does nothing without a controller.
        facade.Initialize(updater);
        // A count of 0 gives an offset of 0 and picks the first turn in the list, 150. The pose
        // set must be the same object as in the entry, since it is matched by reference.
        facade.PrepareToIdle(idlePoses, 0, 0f);

        // Two catchers after swimming orbs, the second one sucking.
        var orbA = Prop("Orb A", DemoMeshes.Sphere(0.22f, 12, 20), Gold, new Vector3(0.4f, 1f, 1.8f)).Transform;
        // The start positions of orbs A and B last only until the demo's first Update, which moves
        // both along its own paths.
        var orbB = Prop("Orb B", DemoMeshes.Sphere(0.22f, 12, 20), Gold, new Vector3(1.6f, 0.9f, -0.8f)).Transform;
        var catcher = Driver("Catcher", new Vector3(-0.6f, 0f, -0.9f), new Color(1f, 0.45f, 0.42f), rigs, orbA);
        var sucker = Driver("Sucker", new Vector3(1.8f, 0f, 1.2f), new Color(0.2f, 0.74f, 0.66f), rigs, orbB);
        // Changing the settings after Driver still works, as the controller is first built in
        // Drive.
        sucker.shouldPlayerSuctionAnimation = true;
        sucker.settings.loopSuctionAnimationSettings = new SuctionAnimationSettings
        {
            fromTo = new MinMaxValue(0f, 1f),
            range = 0.14f,
            additionalScale = 0.9f,
            duration = 1.3f,
            delayBetweenSuction = 0.35f,
        };

        // The final catch, its factor swinging between 0 and 1.
        var orbC = Prop("Orb C", DemoMeshes.Sphere(0.18f, 12, 20), new Color(1f, 0.62f, 0.3f), new Vector3(-1.9f, 0.8f, -1.0f)).Transform;
        // Orb C is not handed to the demo, so this target stays where it is placed and only the
        // factor moves the tentacle.
        var finalCatch = Driver("Final catch", new Vector3(-0.9f, 0f, -2.1f), new Color(0.96f, 0.42f, 0.7f), rigs, orbC);
        // Read when the controller is built, to start the catch, and again each late frame to
        // choose between catch and chase.
        finalCatch.shouldPlayFinalCatchAnimation = true;
        finalCatch.settings.handFinalCatchSettings = new HandFinalCatchSettings
        {
            splineAnimationSettingsBehaviour = catchPoses,
            scaleCoefficientWeights = new Vector3(1f, 0.3f, 1f),
            animationDuration = 1.5f,
        };

        // The test player, waving through three poses.
        var wavePoses = PoseSet("Wave", Arch(1.5f, 0.2f, 0.5f), Arch(1.7f, 0.5f, -0.1f), Arch(1.4f, 0.1f, -0.6f));
        var shown = Tentacle("Test tentacle", new Vector3(1.1f, 0f, 2.2f), new Color(1f, 0.62f, 0.22f), out var shownContainer, out var shownMesh);
        shown.Transform.Rotation = QuaternionUtil.Euler(0f, 200f, 0f);
        var player = shown.AddComponent<TestSplineAnimation>();
        player.fromSpline = wavePoses.settings.splineWithStates;
        player.toSpline = shownContainer;
        player.playDuration = 2.6f;
        player.changePositionSpeed = 3f;
        // This tentacle has no controller, so the steps a controller's constructor would do are
        // done by hand: smooth tangents, an info over the spline, a mesh for the renderer, and
        // registration with the updater.
        shownContainer.Spline!.SetTangentMode(TangentMode.AutoSmooth);
        var shownTube = new TentaclesMeshUpdater.Info(shownContainer.Spline, new Mesh("Test tentacle"), 0.15f, 10, 24, true,
            new TentacleScaleModifier(Taper()));
        // The renderer shows the very mesh held by the info, so what the updater extrudes becomes
        // visible.
        shownMesh.Mesh = shownTube.mesh;
        updater.AddInfo(shownTube);

        // Must stay last: Configure snaps the idle tentacle into its pose at once, which needs the
        // controller and the idle animation prepared above.
        demo.Configure(facade, idle.Transform, finalCatch, orbA, orbB);
        return demo;
    }

    /// <summary>
    /// Returns a new object per call, so the suction or final catch settings of one tentacle do not
    /// reach the others; only the rigs are shared.
    /// </summary>
    private static HandTentacleController.Settings KindSettings(SplineByDirectionSettingsBehaviour rigs)
    {
        var s = new HandTentacleController.Settings();
        s.scaleCurve = Taper();
        // Same shape as the idle curve, so PrepareCatchAnimation would leave the thickness as it
        // is.
        s.curveWithCatchingState = Taper();
        s.radius = 0.17f;
        s.side = 12;
        s.segmentsPerUnit = 28;
        s.isCapped = true;
        s.changePositionsSpeed = 4f;
        s.idleChangePositionsSpeed = 3f;
        // Faster than the other knots, so a free tip leads toward the orb and the body trails
        // behind it.
        s.lastPointChangePositionSpeed = 6f;
        s.splineByDirectionSettingsBehaviour = rigs;
        s.shouldAnimateIdleInCatchingState = true;
        s.catchingStateIdleAnimationDuration = 2f;
        return s;
    }

    /// <summary>
    /// Makes a tentacle that drives itself. Its own transform is both the start point and the
    /// container's space, so the local start is the origin.
    /// </summary>
    private static HandTentacleSettingsBehaviour Driver(string name, Vector3 root, Color color, SplineByDirectionSettingsBehaviour rigs, Transform target)
    {
        var go = Tentacle(name, root, color, out var container, out var mesh);
        var driver = go.AddComponent<HandTentacleSettingsBehaviour>();
        driver.settings = KindSettings(rigs);
        driver.splineContainer = container;
        driver.meshFilter = mesh;
        driver.startPoint = go.Transform;
        driver.endPoint = target;
        return driver;
    }

    /// <summary>
    /// Leaves the renderer without a mesh; the controller assigns one when it is built, or Build
    /// does for the test tentacle.
    /// </summary>
    private static GameObject Tentacle(string name, Vector3 root, Color color, out SplineContainer container, out MeshRenderer mesh)
    {
        var go = new GameObject(name);
        go.Transform.Position = root;
        container = go.AddComponent<SplineContainer>();
        mesh = go.AddComponent<MeshRenderer>();
        mesh.Material.Color = color;
        return go;
    }

    private static GameObject Prop(string name, Mesh mesh, Color color, Vector3 position)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        renderer.Transform.Position = position;
        return renderer.GameObject;
    }

    // Thick at the root, a rounded tip.
    private static AnimationCurve Taper() => new(new Keyframe(0f, 1.15f, 0f, -0.6f), new Keyframe(0.85f, 0.45f, -0.9f, -0.9f), new Keyframe(1f, 0.25f, -2f, 0f));

    /// <summary>
    /// The same three arches turned to four headings a quarter turn apart, so a target on any side
    /// has a rig facing roughly its way.
    /// </summary>
    private static SplineByDirectionSettingsBehaviour DirectionRigs()
    {
        var rigs = new GameObject("Direction rigs").AddComponent<SplineByDirectionSettingsBehaviour>();
        var s = rigs.settings;
        s.forwardSplineInfo = Rig("Forward", Quaternion.Identity);
        s.rightSplineInfo = Rig("Right", QuaternionUtil.Euler(0f, 90f, 0f));
        s.backwardSplineInfo = Rig("Backward", QuaternionUtil.Euler(0f, 180f, 0f));
        s.leftSplineInfo = Rig("Left", QuaternionUtil.Euler(0f, -90f, 0f));
        return rigs;
    }

    private static SplineInfo Rig(string name, Quaternion facing)
    {
        var poses = new[] { Arch(1.8f, 0.25f, 0f), Arch(1.75f, 0.45f, 0.25f), Arch(1.85f, 0.2f, -0.25f) };
        // Turns the points in place, which is fine because Arch returns a new array per call. A
        // quarter turn to the right takes (0, 1, 1.8) to (1.8, 1, 0); heights do not change.
        foreach (var pose in poses)
            for (int i = 0; i < pose.Length; i++) pose[i] = Vector3.Transform(pose[i], facing);
        return new SplineInfo
        {
            splineAnimationSettingsBehaviour = PoseSet(name, poses),
            scaleCoefficientWeights = new Vector3(1f, 0.35f, 1f),
            minMaxOffset = new MinMaxVector3(new Vector3(0.04f, 0f, 0f), new Vector3(-0.04f, 0.03f, 0f)),
        };
    }

    // A tentacle rising from the origin and leaning forward over `reach`, its middle lifted by `lift`, swaying sideways by `sway`.
    private static Vector3[] Arch(float reach, float lift, float sway)
    {
        var points = new Vector3[Knots];
        for (int i = 0; i < Knots; i++)
        {
            float t = i / (Knots - 1f);
            // The sine peaks at two thirds of the length and then falls, so the tip bends down.
            // With a lift of 0.25 the fourth knot is highest at about 1.42 and the tip ends at
            // about 1.10.
            float height = MathF.Sin(t * MathF.PI * 0.75f) * (1.1f + lift) + t * 0.15f;
            // The sway is 0 at both ends, so the root and tip stay in line and only the middle
            // swings. Squaring t keeps the lower part steep: at t = 0.6 only 0.36 of the reach is
            // used.
            points[i] = new Vector3(MathF.Sin(t * MathF.PI) * sway, height, reach * t * t);
        }
        return points;
    }

    // The tip curled back under itself toward the root.
    private static Vector3[] Curl(float reach, float height)
    {
        var points = new Vector3[Knots];
        for (int i = 0; i < Knots; i++)
        {
            float t = i / (Knots - 1f);
            // Sweeps 234 degrees, past the half turn where the forward distance is greatest. For
            // reach 1.2 and height 0.8 the fifth knot is about 1.19 forward and 0.41 up, and the
            // tip comes back to 0.95, almost at ground level.
            float a = t * MathF.PI * 1.3f;
            points[i] = new Vector3(0f, MathF.Sin(a) * height + t * height * 0.8f, (1f - MathF.Cos(a)) * 0.5f * reach);
        }
        return points;
    }

    /// <summary>
    /// The params array takes poses listed one by one, as in Build, or a ready array, as in Rig.
    /// </summary>
    private static SplineAnimationSettingsBehaviour PoseSet(string name, params Vector3[][] poses) =>
        SplineAnimationSettingsBehaviour.Create(name + " poses", poses);
}
