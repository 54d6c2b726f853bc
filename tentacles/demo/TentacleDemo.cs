using System.Numerics;
using Engine;

namespace Tentacles;

/// <summary>
/// Runs the tentacle demo: the orbs swim, the idle tentacle sways through its facade, the final catch swings
/// its factor, and the demo's own tentacles (idle and test player) are extruded each late frame.
/// </summary>
public sealed class TentacleDemo : Behaviour
{
    private readonly TentaclesMeshUpdater meshUpdater = new();
    private HandTentacleBehaviour? idle;
    private Transform? idleStart;
    private HandTentacleSettingsBehaviour? finalCatch;
    private Transform? orbA;
    private Transform? orbB;
    private float clock;

    public TentaclesMeshUpdater MeshUpdater => meshUpdater;

    public float Clock => clock;

    internal void Configure(HandTentacleBehaviour idleTentacle, Transform idleRoot, HandTentacleSettingsBehaviour finalCatchTentacle, Transform firstOrb, Transform secondOrb)
    {
        idle = idleTentacle;
        idleStart = idleRoot;
        finalCatch = finalCatchTentacle;
        orbA = firstOrb;
        orbB = secondOrb;
        // Settle the idle tentacle into its first pose before the first frame is drawn.
        idle.UpdateToIdleAnimation(idleStart, 0f, true, 0f);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        clock += dt;
        if (orbA.IsAlive()) orbA!.Position = new Vector3(0.2f + 1.1f * MathF.Sin(clock * 0.7f), 1.05f + 0.25f * MathF.Sin(clock * 1.9f), 1.4f + 0.6f * MathF.Cos(clock * 0.7f));
        if (orbB.IsAlive()) orbB!.Position = new Vector3(1.5f + 0.5f * MathF.Cos(clock * 1.1f), 0.85f + 0.2f * MathF.Sin(clock * 1.3f), -0.9f + 0.7f * MathF.Sin(clock * 1.1f));
        // Rest at 0 for a moment, curl in, hold, let go.
        if (finalCatch.IsAlive()) finalCatch!.finalCatchAnimationFactor = Math.Clamp(MathF.Sin(clock * 1.2f - 1.2f) * 0.75f + 0.35f, 0f, 1f);
    }

    protected override void LateUpdate()
    {
        if (idle.IsAlive() && idleStart.IsAlive()) idle!.UpdateToIdleAnimation(idleStart!, Time.DeltaTime, false, 0f);
        meshUpdater.Run();
    }

    protected override void OnDestroy() => meshUpdater.Dispose();
}
