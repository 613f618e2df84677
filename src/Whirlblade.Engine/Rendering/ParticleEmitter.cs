using System.Numerics;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// A pooled particle system: a cycle of <see cref="Duration"/> seconds emits at <see cref="RateOverTime"/>
/// and in bursts; each particle lives a random lifetime, moves at a random speed inside the emission arc,
/// and its size and colour run from start to end over its life. A sprite sheet is played over the life
/// (or a random frame is picked). The pool is allocated when <see cref="MaxParticles"/> is set; emitting
/// and simulating allocate nothing. Randomness comes from the emitter's own seed, so effects never disturb
/// the game's random sequence. An emitter with nothing playing and nothing alive leaves the per-frame
/// update until it is played or emits again.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float AngularVelocity;
        public int Frame;
    }

    private Particle[] particles = new Particle[64];
    private int alive;
    private uint randomState = 0x9E3779B9u;
    private float cycleTime;
    private float emitDebt;
    private bool playing;
    private bool emittingStopped;
    private bool sleeping;

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value));
            if (value == particles.Length) return;
            Array.Resize(ref particles, value);
            alive = Math.Min(alive, value);
        }
    }

    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public bool UseUnscaledTime { get; set; }

    /// <summary>Particles per second while the cycle runs.</summary>
    public float RateOverTime { get; set; }

    public List<ParticleBurst> Bursts { get; } = new();

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 1f;
    public float SizeMin { get; set; } = 0.2f;
    public float SizeMax { get; set; } = 0.2f;

    /// <summary>Start rotation range in degrees.</summary>
    public float RotationMin { get; set; }
    public float RotationMax { get; set; }

    /// <summary>Spin range in degrees per second.</summary>
    public float AngularVelocityMin { get; set; }
    public float AngularVelocityMax { get; set; }

    /// <summary>Size multiplier at birth and at death (linear in between).</summary>
    public float StartSizeScale { get; set; } = 1f;
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Colour at birth and at death (linear in between).</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Particles start within this radius of the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Directions spread over this arc (degrees) centred on <see cref="ShapeAngle"/> (degrees from the emitter's up).</summary>
    public float ShapeArc { get; set; } = 360f;
    public float ShapeAngle { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>World space leaves particles behind when the emitter moves; local space carries them along.</summary>
    public bool WorldSpace { get; set; } = true;

    public Sprite? Sprite { get; set; }

    /// <summary>Frames of a sprite sheet; when set they replace <see cref="Sprite"/>.</summary>
    public Sprite[]? Frames { get; set; }

    /// <summary>Plays the frames over each particle's life; otherwise each particle keeps one random frame.</summary>
    public bool AnimateFrames { get; set; } = true;

    public uint Seed
    {
        set => randomState = value == 0 ? 0x9E3779B9u : value;
    }

    public int ParticleCount => alive;
    public bool IsPlaying => playing;

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => playing || alive > 0;

    /// <summary>Age and lifetime of a live particle (tests and effects that wait on them).</summary>
    public (float Age, float Lifetime) GetParticleLife(int index)
    {
        if ((uint)index >= (uint)alive) throw new ArgumentOutOfRangeException(nameof(index));
        return (particles[index].Age, particles[index].Lifetime);
    }

    public Vector2 GetParticlePosition(int index)
    {
        if ((uint)index >= (uint)alive) throw new ArgumentOutOfRangeException(nameof(index));
        return particles[index].Position;
    }

    public void Play()
    {
        Wake();
        playing = true;
        emittingStopped = false;
        cycleTime = 0f;
        emitDebt = 0f;
        // Bursts at time 0 go out at once, so a one-shot effect shows on the frame it is played.
        EmitBursts(-1f, 0f);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emittingStopped = true;
        if (clear) Clear();
    }

    public void Clear() => alive = 0;

    public void Emit(int count)
    {
        if (count > 0) Wake();
        for (var i = 0; i < count && alive < particles.Length; i++) Spawn();
    }

    // Start rather than Awake: a builder sets bursts and rates after adding the component.
    protected internal override void Start()
    {
        if (PlayOnAwake && !playing) Play();
    }

    protected internal override void Update() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Advances the system by dt seconds: emission, then motion and ageing.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        for (var i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
        if (!playing || emittingStopped)
        {
            if (!playing && alive == 0) Sleep();
            return;
        }

        var from = cycleTime;
        var to = cycleTime + dt;
        EmitBursts(from, MathF.Min(to, Duration));
        if (RateOverTime > 0f)
        {
            var span = MathF.Min(to, Duration) - from;
            if (span > 0f)
            {
                emitDebt += span * RateOverTime;
                var n = (int)emitDebt;
                emitDebt -= n;
                Emit(n);
            }
        }
        cycleTime = to;
        if (cycleTime >= Duration)
        {
            if (Looping)
            {
                cycleTime -= Duration;
                EmitBursts(-1f, cycleTime);
            }
            else
            {
                playing = false;
            }
        }
    }

    private void Wake()
    {
        if (!sleeping) return;
        sleeping = false;
        GameObject.Runtime.Lifecycle.SetUpdating(this, true);
    }

    private void Sleep()
    {
        if (sleeping) return;
        sleeping = true;
        GameObject.Runtime.Lifecycle.SetUpdating(this, false);
    }

    protected internal override void OnEnable()
    {
        // The runtime has just put it in the Update list.
        sleeping = false;
        base.OnEnable();
    }

    internal override bool MayBeInView(in ViewRect view) => alive > 0;

    // Bursts with from < time <= to.
    private void EmitBursts(float from, float to)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            if (b.Time > from && b.Time <= to) Emit(b.Count);
        }
    }

    private void Spawn()
    {
        ref var p = ref particles[alive++];
        var angle = (ShapeAngle + Range(-0.5f, 0.5f) * ShapeArc + 90f) * Mathf.Deg2Rad;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var origin = dir * (ShapeRadius * MathF.Sqrt(Next01()));
        var speed = Range(SpeedMin, SpeedMax);
        if (WorldSpace)
        {
            p.Position = Transform.TransformPoint(origin);
            p.Velocity = Transform.TransformDirection(dir) * speed;
        }
        else
        {
            p.Position = origin;
            p.Velocity = dir * speed;
        }
        p.Age = 0f;
        p.Lifetime = MathF.Max(Range(LifetimeMin, LifetimeMax), 1e-4f);
        p.Size = Range(SizeMin, SizeMax);
        p.Rotation = Range(RotationMin, RotationMax);
        p.AngularVelocity = Range(AngularVelocityMin, AngularVelocityMax);
        var frames = Frames;
        p.Frame = frames is { Length: > 0 } ? (int)(Next01() * frames.Length) % frames.Length : 0;
    }

    private float Range(float min, float max) => min + (max - min) * Next01();

    // xorshift32: cheap and seedable.
    private float Next01()
    {
        var x = randomState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) * (1f / 16777216f);
    }

    internal override void Emit(RenderBuilder builder)
    {
        if (alive == 0) return;
        builder.LocalToScreen = WorldSpace ? builder.WorldToScreen : Transform.LocalToWorld * builder.WorldToScreen;
        var baseMatrix = builder.LocalToScreen;
        var frames = Frames;
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            var life = p.Age / p.Lifetime;
            var sprite = frames is { Length: > 0 }
                ? frames[AnimateFrames ? Math.Min((int)(life * frames.Length), frames.Length - 1) : p.Frame]
                : Sprite;
            var size = p.Size * Mathf.LerpUnclamped(StartSizeScale, EndSizeScale, life);
            var color = Color.LerpUnclamped(StartColor, EndColor, life);
            builder.LocalToScreen = Matrix3x2.CreateRotation(p.Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(p.Position) * baseMatrix;
            var half = size * 0.5f;
            builder.AddSimple(sprite, -half, -half, size, size, color);
            if (builder.Settled) return;
        }
    }
}
