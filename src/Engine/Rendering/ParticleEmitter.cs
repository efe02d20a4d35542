using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// Emits short-lived particles in world space: a steady rate and bursts, random lifetime, speed and direction
/// within a cone, gravity, and size and colour blended from start to end over each particle's life.
/// Particles live in a fixed array sized by <see cref="MaxParticles"/>, so emitting allocates nothing.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
    }

    private const int DefaultMaxParticles = 256;

    // Sized whenever the cap is set, so the buffer exists from the level's build (a copy gets its own copy of it)
    // and never on an emitter's first play mid-level.
    private Particle[] particles = new Particle[DefaultMaxParticles];
    private int maxParticles = DefaultMaxParticles;
    private int count;
    /// <summary>Where the live particles' centres lie, kept as they move, so a system out of view is skipped whole.</summary>
    private WorldRect spread = WorldRect.Empty;
    private float emitDebt;
    private float playedFor;
    // Made with the emitter and reseeded when it is created in a scene, so a first showing mid-level allocates nothing.
    private RandomSource random = new(1);

    public Sprite? Sprite { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public bool Looping { get; set; } = true;
    /// <summary>Seconds a non-looping emitter keeps emitting after <see cref="Play"/>.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;
    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2f;
    /// <summary>Mean direction in degrees, counter-clockwise from +x.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Width of the cone of directions, in degrees; 360 emits all round.</summary>
    public float Spread { get; set; } = 30f;
    /// <summary>Acceleration in units per second squared.</summary>
    public Vector2 Gravity { get; set; }
    public float StartSize { get; set; } = 0.25f;
    public float EndSize { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = value;
            EnsureCapacity();
            CountedBy?.Recount(this);
        }
    }
    /// <summary>0 takes a seed from the runtime's random source when the emitter is created.</summary>
    public int Seed { get; set; }

    public bool IsPlaying { get; private set; }
    public int ParticleCount => count;

    public void Play()
    {
        IsPlaying = true;
        playedFor = 0f;
    }

    /// <summary>Stops emitting; particles already out finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        count = 0;
        spread = WorldRect.Empty;
    }

    public void Burst(int howMany)
    {
        EnsureCapacity();
        for (int i = 0; i < howMany && count < particles.Length; i++) Spawn();
    }

    /// <summary>Advances every particle and emits; called each frame with scaled time.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        EnsureCapacity();
        Vector2 g = Gravity;
        WorldRect moved = WorldRect.Empty;
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            moved = moved.Including(p.Position);
        }
        spread = moved;
        if (!IsPlaying) return;
        playedFor += dt;
        if (!Looping && playedFor > Duration)
        {
            IsPlaying = false;
            return;
        }
        emitDebt += MathF.Max(0f, EmissionRate) * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            if (count < particles.Length) Spawn();
        }
    }

    protected internal override void OnCreate() =>
        random.Reseed(Seed != 0 ? Seed : (int)EngineRuntime.Current.Random.NextUInt());

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected internal override void OnFrame() => Simulate(GameTime.DeltaTime);

    protected internal override bool TryGetDrawnArea(DrawContext context, out WorldRect area)
    {
        // Drawn sizes blend from the start size to the end size; each particle is tested against that as half its extent.
        area = count == 0 ? WorldRect.Empty : spread.Expanded(MathF.Max(0f, MathF.Max(StartSize, EndSize)));
        return true;
    }

    internal override int MostDrawItems => Math.Max(1, maxParticles);

    protected internal override void Draw(DrawContext context)
    {
        Sprite sprite = Sprite ?? context.Module.DotSprite;
        WorldRect seen = context.View.Visible;
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            float t = p.Age / p.Life;
            float size = StartSize + (EndSize - StartSize) * t;
            if (size <= 0f || !seen.Overlaps(WorldRect.FromCenter(p.Position, new Vector2(size)))) continue;
            context.Sprite(sprite, p.Position, 0f, Vector2.One, Color.LerpUnclamped(StartColor, EndColor, t), DrawMode.Simple, new Vector2(size));
        }
    }

    private void EnsureCapacity()
    {
        int wanted = Math.Max(1, MaxParticles);
        if (particles.Length == wanted) return;
        Array.Resize(ref particles, wanted);
        count = Math.Min(count, wanted);
    }

    private void Spawn()
    {
        RandomSource rng = random;
        float angle = (Direction + (rng.Value - 0.5f) * Spread) * (MathF.PI / 180f);
        float speed = rng.Range(SpeedMin, SpeedMax);
        Vector3 at = Transform.Position;
        var position = new Vector2(at.X, at.Y);
        spread = spread.Including(position);
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = MathF.Max(0.01f, rng.Range(LifetimeMin, LifetimeMax)),
        };
    }
}
