using System.Buffers;
using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Rendering;

/// <summary>
/// Emits sprite particles from its object along its up direction, spread over <see cref="SpreadAngle"/>.
/// Particles fly in straight lines (no gravity), fading from the start to the end colour and size over
/// their lifetime. They live in a fixed array, so a running emitter allocates nothing; when it is full,
/// new particles are dropped. Advances in game time, in the animation phase of the frame.
/// </summary>
public sealed class ParticleEmitter : Component, IAnimated, IResourceUser
{
    // Effects are spawned often and most hold a handful of particles: the buffer is taken on the first
    // emission, holding no more than the emitter can ever fill, from a pool that gets it back when the
    // emitter goes, so effects made again and again reuse the same arrays.
    private Particle[] particles = [];
    // A pooled copy holds its array between lives instead, taken when it was built ahead of play.
    [KeptOnReuse] private Particle[]? kept;
    private int capacity;
    private int maxParticles = 100;
    private int count;
    private bool emitting;
    private float elapsed;
    private float owed;

    public Sprite? Sprite { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Size in world units when emitted.</summary>
    public float StartSize { get; set; } = 1f;

    /// <summary>Size in world units when the particle dies.</summary>
    public float EndSize { get; set; } = 1f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; }

    /// <summary>Each particle's speed is drawn from this range, in world units per second.</summary>
    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 1f;

    /// <summary>Width in degrees of the cone of directions around the object's up; 360 throws all around.</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>A velocity every particle shares besides its own, in world units per second (a current carrying them).</summary>
    public Vector2 Drift { get; set; }

    /// <summary>Each particle starts at a random rotation instead of 0.</summary>
    public bool RandomRotation { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularSpeed { get; set; }

    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    /// <summary>Emission starts over when <see cref="Duration"/> runs out.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Plays when the emitter starts.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The most particles alive at once. Setting it clears the live ones.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            maxParticles = value;
            GiveBack();
        }
    }

    /// <summary>True while emitting or while any particle is alive.</summary>
    public bool IsPlaying => emitting || count > 0;

    public bool IsEmitting => emitting;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Where a particle of this emitter is in the world.</summary>
    public Vector3 WorldPosition(in Particle particle) =>
        Space == SimulationSpace.Local ? Transform.TransformPoint(particle.Position) : particle.Position;

    /// <summary>Starts an emission cycle from its beginning and emits the burst; live particles carry on.</summary>
    public void Play()
    {
        emitting = true;
        elapsed = 0f;
        owed = 0f;
        for (int i = 0; i < BurstCount; i++) Emit();
    }

    /// <summary>Stops emitting; live particles live out their lifetime.</summary>
    public void Stop() => emitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    public void CollectResources(ISet<object> used)
    {
        if (Sprite is not null) used.Add(Sprite);
    }

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    void IAnimated.Animate(float deltaTime, float unscaledDeltaTime)
    {
        Age(deltaTime);
        if (!emitting) return;
        owed += EmissionRate * deltaTime;
        elapsed += deltaTime;
        if (elapsed >= Duration)
        {
            if (Loop && Duration > 0f) elapsed %= Duration;
            else emitting = false;
        }
        for (; owed >= 1f; owed -= 1f) Emit();
    }

    private void Age(float deltaTime)
    {
        // The emitter's settings read once, not once a particle: the loop's writes could change them for all the compiler knows.
        var drift = Drift;
        float turn = AngularSpeed * deltaTime;
        float startSize = StartSize, growth = EndSize - StartSize;
        var startColor = StartColor;
        var endColor = EndColor;
        var live = particles.AsSpan(0, count);
        for (int i = 0; i < live.Length;)
        {
            ref var p = ref live[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove keeps the live particles packed at the front.
                live[i] = live[^1];
                live = live[..^1];
                continue;
            }
            float t = p.Age / p.Lifetime;
            var v = p.Velocity + drift;
            p.Position += new Vector3(v * deltaTime, 0f);
            p.Rotation += turn;
            p.Size = startSize + growth * t;
            p.Color = Color.Lerp(startColor, endColor, t);
            i++;
        }
        count = live.Length;
    }

    /// <summary>The most particles this emitter can have alive at once: its burst plus a lifetime of its steady emission.</summary>
    private int MostAlive => Math.Max(1, BurstCount + (int)MathF.Ceiling(EmissionRate * Lifetime) + 1);

    private void Emit()
    {
        if (Lifetime <= 0f) return;
        if (count == capacity)
        {
            if (capacity > 0 || maxParticles == 0) return;
            capacity = Math.Min(maxParticles, MostAlive);
            particles = TakeArray(capacity);
        }
        var random = Game.Random;
        float heading = Space == SimulationSpace.World ? Transform.Rotation : 0f;
        heading += random.Range(-SpreadAngle / 2f, SpreadAngle / 2f);
        float r = heading * MathF.PI / 180f;
        float speed = random.Range(MinSpeed, MaxSpeed);
        particles[count++] = new Particle
        {
            // Heading 0° is up, counter-clockwise positive.
            Velocity = new Vector2(-MathF.Sin(r), MathF.Cos(r)) * speed,
            Position = Space == SimulationSpace.World ? Transform.Position : Vector3.Zero,
            Size = StartSize,
            Color = StartColor,
            Rotation = RandomRotation ? random.RandomRotation() : 0f,
            Lifetime = Lifetime,
        };
    }

    protected internal override void OnDestroy() => GiveBack();

    /// <summary>For a copy built ahead into its pool: the array its emissions will fill, taken now rather than in play.</summary>
    internal void TakeArrayAhead(ArrayPool<Particle> arrays)
    {
        if (kept is null && maxParticles > 0 && Lifetime > 0f) kept = arrays.Rent(Math.Min(maxParticles, MostAlive));
    }

    private Particle[] TakeArray(int length)
    {
        var own = kept;
        kept = null;
        if (own is not null && own.Length >= length) return own;
        if (own is not null) Game.ParticleArrays.Return(own);
        return Game.ParticleArrays.Rent(length);
    }

    private void GiveBack()
    {
        if (capacity > 0 && GameObject.Pristine is not null && kept is null) kept = particles;
        else if (capacity > 0) Game.ParticleArrays.Return(particles);
        particles = [];
        capacity = 0;
        count = 0;
    }
}
