/*
 * Keeps live particles in a growing array, fills it through Spawn and draws it as one quad per
 * particle. PlaySelf starts the clock; Update then accumulates the fractional particles owed by
 * time and by distance, spawns the whole ones, ages and moves the array's contents, and clears the
 * playing flag once emission has ended and nothing is alive. The drawing Emit only reads this
 * state. The public controls run on the systems that Family gathers into a per-thread list.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A small particle emitter for effects: particles leave the object in random directions within
/// <see cref="MainModule.ShapeAngle"/> of its up axis (360: all around), fly at the start speed
/// under gravity, shrink and fade towards <see cref="MainModule.EndColor"/> over their lifetime.
/// Emission by time (per second) and by distance (per world unit moved), bursts through
/// <see cref="Emit"/>. Play, stop, pause and clear can include the child systems, which is how
/// an effect plays as one.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private struct Particle
    {
        /// <summary>
        /// Position and velocity are in world space or in the object's local space, as
        /// Main.SimulationSpace was at spawn; WorldPosition reads the setting again later, so
        /// changing it reinterprets live particles.
        /// </summary>
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public Color Color;
    }

    private Particle[] particles = new Particle[16];
    /// <summary>
    /// Live particles fill slots 0 to count - 1; anything beyond is stale and gets overwritten by
    /// Spawn.
    /// </summary>
    private int count;
    /// <summary>
    /// Fractions of a particle still owed, carried between frames so that low rates emit correctly
    /// at any frame rate.
    /// </summary>
    private float emitAccumulator;
    private float distanceAccumulator;
    private Vector3 lastPosition;
    private float playTime;
    /// <summary>
    /// Stays true after emission ends until the last particle dies, because Update does nothing
    /// without it. Pausing requires it, so paused implies playing.
    /// </summary>
    private bool playing;
    private bool paused;
    private bool emitting;
    // Scratch of the calling thread: runtimes on other threads use their own.
    [ThreadStatic] private static List<ParticleSystem>? familyBufferOfThread;

    /// <summary>
    /// Created on first use in each thread, since an initialiser on a thread-static field would run
    /// for one thread only.
    /// </summary>
    private static List<ParticleSystem> familyBuffer => familyBufferOfThread ??= new();
    // Effects draw their own random numbers so that they never shift the game's seeded sequence.
    private static readonly Random effectRandom = new(20261230);

    private static float NextRandom() => (float)effectRandom.NextDouble();

    [field: SerializeField] public MainModule Main { get; private set; } = new();
    [field: SerializeField] public EmissionModule Emission { get; private set; } = new();
    [field: SerializeField] public CollisionModule Collision { get; private set; } = new();

    /// <summary>Sprite each particle shows; a soft square of white when none.</summary>
    [field: SerializeField] public Sprite? Sprite { get; set; }

    public int ParticleCount => count;
    public bool IsPlaying => playing && !paused;
    public bool IsPaused => paused;
    /// <summary>
    /// A system told to stop emitting is not stopped yet while its last particles are still flying.
    /// </summary>
    public bool IsStopped => !playing && count == 0;
    public bool IsEmitting => playing && emitting && !paused;

    public override Bounds Bounds
    {
        get
        {
            // Starting from the object's position gives an empty system a zero-size box there.
            // Particle centres extend it; their sizes are not added.
            var b = new Bounds(Transform.Position, Vector3.Zero);
            for (int i = 0; i < count; i++) b.Encapsulate(WorldPosition(particles[i].Position));
            return b;
        }
    }

    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system.PlaySelf();
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        foreach (var system in Family(withChildren)) system.StopSelf(behavior);
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            if (system.playing) system.paused = true;
    }

    public void Clear(bool withChildren = true)
    {
        // Only the particles go: the clock, accumulators and flags stay, so an emitting system
        // carries on.
        foreach (var system in Family(withChildren)) system.count = 0;
    }

    /// <summary>Emits <paramref name="emitCount"/> particles at once, playing or not.</summary>
    public void Emit(int emitCount)
    {
        // Shares Spawn with timed emission, so requests beyond MaxParticles are dropped, and zero
        // or a negative count does nothing.
        for (int i = 0; i < emitCount; i++) Spawn();
    }

    private List<ParticleSystem> Family(bool withChildren)
    {
        // The list is reused by the next call on this thread, so callers must finish iterating
        // first; the per-system methods they run must not call Family.
        familyBuffer.Clear();
        if (withChildren) GetComponentsInChildren(true, familyBuffer);
        else familyBuffer.Add(this);
        return familyBuffer;
    }

    private void PlaySelf()
    {
        // Resuming keeps the clock, the accumulators and whether it was still emitting.
        if (paused)
        {
            paused = false;
            return;
        }
        if (!playing)
        {
            playTime = 0f;
            emitAccumulator = 0f;
            distanceAccumulator = 0f;
        }
        playing = true;
        emitting = true;
        // Movement made before Play must not count as distance travelled.
        lastPosition = Transform.Position;
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        emitting = false;
        // Unpausing lets Update run again, so the live particles of a paused system can finish
        // their lives.
        paused = false;
        playing = count > 0 && behavior == ParticleStopBehavior.StopEmitting;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) count = 0;
    }

    protected override void OnEnable()
    {
        // The base call registers the renderer for drawing. A system that was playing when
        // disabled continues instead of restarting.
        base.OnEnable();
        if (Main.PlayOnAwake && !playing) PlaySelf();
    }

    protected override void Update()
    {
        if (!playing || paused) return;
        float dt = Main.UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        if (dt <= 0f) return;

        if (emitting)
        {
            playTime += dt;
            emitAccumulator += Emission.Enabled ? Emission.RateOverTime * Emission.RateOverTimeMultiplier * dt : 0f;
            var position = Transform.Position;
            if (Emission.Enabled) distanceAccumulator += Vector3.Distance(position, lastPosition) * Emission.RateOverDistance * Emission.RateOverDistanceMultiplier;
            // Updated even while the emission module is off, so switching it on again does not
            // release a burst for the distance covered meanwhile.
            lastPosition = position;
            // At 10 per second and a 0.25 s step, 2.5 are owed: two spawn and 0.5 carries over.
            // The debt falls even when Spawn refuses at the cap, so no backlog builds up.
            while (emitAccumulator >= 1f) { Spawn(); emitAccumulator -= 1f; }
            while (distanceAccumulator >= 1f) { Spawn(); distanceAccumulator -= 1f; }
            if (playTime >= Main.Duration)
            {
                // Subtracting rather than zeroing keeps the overshoot: with a duration of 1, a
                // clock at 1.02 continues from 0.02.
                if (Main.Loop) playTime -= Main.Duration;
                else emitting = false;
            }
        }

        var gravity = new Vector3(0f, -9.81f * Main.GravityModifier, 0f);
        // Runs backwards because a dead particle is replaced by the last live one, which has
        // already been stepped this frame; going forwards would need slot i visited again. Array
        // order is therefore not spawn order.
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (!emitting && count == 0) playing = false;
    }

    private void Spawn()
    {
        if (count >= Main.MaxParticles) return;
        // Doubles up to the cap: with MaxParticles 40 the array goes 16, 32, 40. The check above
        // guarantees that the new length exceeds count.
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(Math.Max(16, count * 2), Math.Max(16, Main.MaxParticles)));
        float half = Main.ShapeAngle * 0.5f * MathF.PI / 180f;
        // Spreads evenly around 90 degrees, the up axis, in the XY plane: a ShapeAngle of 60 gives
        // 60 to 120 degrees.
        float angle = MathF.PI * 0.5f + (NextRandom() * 2f - 1f) * half;
        var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        float speed = MathUtil.Lerp(Main.StartSpeedMin, Main.StartSpeedMax, NextRandom());
        // The start point lies along the flight direction, up to ShapeRadius out, so particles
        // move away from the centre.
        var offset = direction * Main.ShapeRadius * NextRandom();
        if (Main.SimulationSpace == ParticleSimulationSpace.World)
        {
            direction = Transform.TransformDirection(direction);
            offset = Transform.TransformVector(offset) + Transform.Position;
        }
        particles[count++] = new Particle
        {
            Position = offset,
            Velocity = direction * speed,
            Lifetime = MathF.Max(0.001f, MathUtil.Lerp(Main.StartLifetimeMin, Main.StartLifetimeMax, NextRandom())),
            Size = MathUtil.Lerp(Main.StartSizeMin, Main.StartSizeMax, NextRandom()),
            Color = Main.StartColor,
        };
    }

    private Vector3 WorldPosition(Vector3 p) => Main.SimulationSpace == ParticleSimulationSpace.World ? p : Transform.TransformPoint(p);

    public override void Emit(DrawList list, in CameraView view)
    {
        if (count == 0) return;
        var sprite = Sprite;
        var texture = sprite?.Texture ?? Texture.White;
        var uv = sprite?.Uv ?? new Vector4(0, 0, 1, 1);
        var tint = MaterialTint;
        // One item holds the whole system; the colour passed here belongs to the item, while each
        // quad carries its own.
        list.Begin(DrawKind.Particles, this, Name, Main.StartColor, SortingOrder, view.Camera, null);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            // Runs from 0 at birth to just under 1, as Update removes particles that reach their
            // lifetime.
            float t = p.Age / p.Lifetime;
            var color = Color.Lerp(p.Color, Main.EndColor, t) * tint;
            // With size 0.2 and EndSizeFactor 0.5, a particle halfway through its life is 0.2 *
            // 0.75 = 0.15 units wide.
            float size = p.Size * MathUtil.Lerp(1f, Main.EndSizeFactor, t);
            var c = view.ToScreen(WorldPosition(p.Position));
            float h = size * view.PixelsPerUnit * 0.5f;
            list.AddQuad(texture, c + new Vector2(-h, -h), c + new Vector2(h, -h), c + new Vector2(h, h), c + new Vector2(-h, h), uv, color);
        }
        list.End();
    }

    /// <summary>Lifetime, speed, size and colour of new particles, and how the system runs.</summary>
    [Serializable]
    public sealed class MainModule
    {
        /// <summary>
        /// Length in seconds of one emission cycle; particles may outlive it.
        /// </summary>
        [field: SerializeField] public float Duration { get; set; } = 1f;
        [field: SerializeField] public bool Loop { get; set; } = true;
        [field: SerializeField] public bool PlayOnAwake { get; set; } = true;
        [field: SerializeField] public bool UseUnscaledTime { get; set; }
        /// <summary>
        /// Checked only when spawning, so lowering it leaves the particles already alive.
        /// </summary>
        [field: SerializeField] public int MaxParticles { get; set; } = 1000;
        [field: SerializeField] public float StartLifetimeMin { get; set; } = 1f;
        [field: SerializeField] public float StartLifetimeMax { get; set; } = 1f;
        [field: SerializeField] public float StartSpeedMin { get; set; } = 2f;
        [field: SerializeField] public float StartSpeedMax { get; set; } = 2f;
        [field: SerializeField] public float StartSizeMin { get; set; } = 0.2f;
        [field: SerializeField] public float StartSizeMax { get; set; } = 0.2f;
        /// <summary>
        /// Copied into each particle at spawn, whereas EndColor and EndSizeFactor are read while
        /// drawing and so also affect live particles.
        /// </summary>
        [field: SerializeField] public Color StartColor { get; set; } = Color.White;
        [field: SerializeField] public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);
        [field: SerializeField] public float EndSizeFactor { get; set; } = 0.5f;
        [field: SerializeField] public float GravityModifier { get; set; }
        /// <summary>
        /// Full opening in degrees, half to each side of the up axis.
        /// </summary>
        [field: SerializeField] public float ShapeAngle { get; set; } = 360f;
        [field: SerializeField] public float ShapeRadius { get; set; }
        [field: SerializeField] public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    }

    /// <summary>How many particles appear per second and per world unit moved.</summary>
    [Serializable]
    public sealed class EmissionModule
    {
        [field: SerializeField] public bool Enabled { get; set; } = true;
        [field: SerializeField] public float RateOverTime { get; set; } = 10f;
        [field: SerializeField] public float RateOverTimeMultiplier { get; set; } = 1f;
        [field: SerializeField] public float RateOverDistance { get; set; }
        [field: SerializeField] public float RateOverDistanceMultiplier { get; set; } = 1f;
    }

    /// <summary>Planes particles would bounce on; kept for the effects that set them (this emitter does not collide).</summary>
    [Serializable]
    public sealed class CollisionModule
    {
        [field: SerializeField] public List<Transform> Planes { get; private set; } = new();

        public void AddPlane(Transform plane)
        {
            // Adding the same plane again has no effect.
            if (!Planes.Contains(plane)) Planes.Add(plane);
        }
    }
}
