using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Rendering;

/// <summary>
/// A particle effect simulated in world space on a fixed pool: particles are born inside a box around
/// the object, fly with gravity and fade from the start to the end colour. Seeded, so runs replay exactly.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private static uint seedCounter;

    private Vector3[] positions = [];
    private Vector3[] velocities = [];
    private float[] ages = [];
    private float[] lifetimes = [];
    private float[] spins = [];
    private float emitDebt;
    private float pathDebt;
    private Vector3 lastPosition;
    private bool moved;
    private ParticleRandom random;
    private bool seeded;

    /// <summary>Most particles alive at once; the pool is this large.</summary>
    public int MaxParticles { get; set; } = 400;

    /// <summary>Particles born per second while playing.</summary>
    public float EmissionRate { get; set; } = 20f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 2f;

    /// <summary>Starting speed along the object's up axis (spread by <see cref="Spread"/>).</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>How far a start direction may lean from the up axis, 0 straight to 1 any upward direction.</summary>
    public float Spread { get; set; } = 0.3f;

    /// <summary>Size at birth, in world units.</summary>
    public float StartSize { get; set; } = 0.3f;

    /// <summary>Size at the end of life.</summary>
    public float EndSize { get; set; } = 0.3f;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Acceleration on every particle, world units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Full size of the box, around the object, in which particles are born.</summary>
    public Vector3 EmitBox { get; set; }

    /// <summary>Long thin streaks along the velocity instead of round puffs (rain).</summary>
    public bool Stretch { get; set; }

    /// <summary>Each particle takes a random bright hue (confetti).</summary>
    public bool RandomHue { get; set; }

    /// <summary>Whether the emitter starts playing when it is switched on.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>The seed of the effect; 0 takes the next seed of the host, so each emitter differs but replays.</summary>
    public uint Seed { get; set; }

    /// <summary>Whether particles are being born.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Particles alive now; they are the first <see cref="Count"/> entries of the arrays.</summary>
    public int Count { get; private set; }

    /// <summary>World positions of the live particles.</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, Count);

    /// <summary>Velocities of the live particles.</summary>
    public ReadOnlySpan<Vector3> Velocities => velocities.AsSpan(0, Count);

    /// <summary>An emitter set up as a ready-made effect.</summary>
    public static ParticleEmitter Create(ParticlePreset preset)
    {
        var emitter = new ParticleEmitter();
        emitter.ApplyPreset(preset);
        return emitter;
    }

    /// <summary>Takes the settings of a ready-made effect.</summary>
    public void ApplyPreset(ParticlePreset preset)
    {
        Stretch = false;
        RandomHue = false;
        switch (preset)
        {
            case ParticlePreset.Rain:
                Set(1500, 700f, 1.1f, 0f, 0f, 0.035f, 0.035f, new Color(0.75f, 0.82f, 0.95f, 0.55f), new Color(0.75f, 0.82f, 0.95f, 0.4f));
                Gravity = new Vector3(0.6f, -22f, 0.3f);
                EmitBox = new Vector3(40f, 2f, 40f);
                Stretch = true;
                break;
            case ParticlePreset.Snow:
                Set(2400, 460f, 5f, 0.4f, 1f, 0.14f, 0.11f, new Color(1f, 1f, 1f, 0.95f), new Color(1f, 1f, 1f, 0.7f));
                Gravity = new Vector3(0.25f, -1.6f, 0.1f);
                EmitBox = new Vector3(40f, 2f, 40f);
                break;
            case ParticlePreset.TyreSmoke:
                Set(160, 40f, 1.8f, 0.8f, 0.5f, 0.4f, 2.4f, new Color(0.72f, 0.72f, 0.74f, 0.32f), new Color(0.8f, 0.8f, 0.82f, 0f));
                Gravity = new Vector3(0f, 0.4f, 0f);
                EmitBox = new Vector3(0.2f, 0.05f, 0.2f);
                break;
            case ParticlePreset.Celebration:
                Set(400, 0f, 2.4f, 7f, 0.6f, 0.16f, 0.12f, Color.White, Color.White.WithAlpha(0f));
                Gravity = new Vector3(0f, -6f, 0f);
                EmitBox = new Vector3(0.5f, 0.2f, 0.5f);
                RandomHue = true;
                break;
        }
    }

    /// <summary>Starts or resumes birth of particles.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Stops birth; living particles play out.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => Count = 0;

    /// <summary>Births <paramref name="count"/> particles at once (as many as the pool has room for).</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (int i = 0; i < count && Count < positions.Length; i++)
        {
            Spawn();
        }
    }

    /// <summary>How far through its life particle <paramref name="index"/> is, 0 to 1.</summary>
    public float Progress(int index) => ages[index] / lifetimes[index];

    /// <summary>The size of live particle <paramref name="index"/>.</summary>
    public float SizeOf(int index) => StartSize + ((EndSize - StartSize) * Progress(index));

    /// <summary>The colour of live particle <paramref name="index"/>.</summary>
    public Color ColorOf(int index)
    {
        var color = Color.Lerp(StartColor, EndColor, Progress(index));
        return RandomHue ? Hue(spins[index]) * color : color;
    }

    /// <summary>Particles laid per metre the emitter travels, spread evenly along its path, so a trail stays unbroken at any speed; 0 emits by time alone.</summary>
    public float EmitPerMetre { get; set; }

    /// <summary>Whether particles lie flat on the ground (marks on the road) instead of facing the camera.</summary>
    public bool LieFlat { get; set; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        EnsurePool();
        moved = false;
        RenderRegistry.EmitterList.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        RenderRegistry.EmitterList.Remove(this);
        Count = 0;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var gravity = Gravity * dt;
        for (int i = Count - 1; i >= 0; i--)
        {
            ages[i] += dt;
            if (ages[i] >= lifetimes[i])
            {
                Kill(i);
                continue;
            }

            velocities[i] += gravity;
            positions[i] += velocities[i] * dt;
        }

        if (IsPlaying && EmissionRate > 0f)
        {
            emitDebt += EmissionRate * dt;
            int births = (int)emitDebt;
            emitDebt -= births;
            Emit(births);
        }

        var here = Transform.Position;
        if (IsPlaying && EmitPerMetre > 0f && moved)
        {
            pathDebt += Vector3.Distance(lastPosition, here) * EmitPerMetre;
            int laid = (int)pathDebt;
            pathDebt -= laid;
            for (int k = 1; k <= laid && Count < positions.Length; k++)
            {
                Spawn();
                positions[Count - 1] += Vector3.Lerp(lastPosition, here, (float)k / laid) - here;
            }
        }

        lastPosition = here;
        moved = true;
    }

    [ResetOnHostStart]
    private static void ResetSeeds() => seedCounter = 0;

    private static Color Hue(float h)
    {
        float r = Math.Clamp(MathF.Abs((h * 6f) - 3f) - 1f, 0f, 1f);
        float g = Math.Clamp(2f - MathF.Abs((h * 6f) - 2f), 0f, 1f);
        float b = Math.Clamp(2f - MathF.Abs((h * 6f) - 4f), 0f, 1f);
        return new Color(r, g, b);
    }

    private void Set(int max, float rate, float life, float speed, float spread, float startSize, float endSize, Color start, Color end)
    {
        MaxParticles = max;
        EmissionRate = rate;
        Lifetime = life;
        Speed = speed;
        Spread = spread;
        StartSize = startSize;
        EndSize = endSize;
        StartColor = start;
        EndColor = end;
    }

    private void EnsurePool()
    {
        if (!seeded)
        {
            seeded = true;
            random = new ParticleRandom(Seed != 0 ? Seed : (++seedCounter * 2654435761u));
        }

        int size = Math.Max(1, MaxParticles);
        if (positions.Length != size)
        {
            Array.Resize(ref positions, size);
            Array.Resize(ref velocities, size);
            Array.Resize(ref ages, size);
            Array.Resize(ref lifetimes, size);
            Array.Resize(ref spins, size);
            Count = Math.Min(Count, size);
        }
    }

    private void Spawn()
    {
        int i = Count++;
        var offset = new Vector3(random.Range(-0.5f, 0.5f) * EmitBox.X, random.Range(-0.5f, 0.5f) * EmitBox.Y, random.Range(-0.5f, 0.5f) * EmitBox.Z);
        var local = Vector3.Normalize(new Vector3(random.Range(-Spread, Spread), 1f, random.Range(-Spread, Spread)));
        positions[i] = Transform.Position + Vector3.Transform(offset, Transform.Rotation);
        velocities[i] = Vector3.Transform(local, Transform.Rotation) * (Speed * random.Range(0.7f, 1.3f));
        ages[i] = 0f;
        lifetimes[i] = Math.Max(0.01f, Lifetime * random.Range(0.8f, 1.2f));
        spins[i] = random.Next();

        // Rain and snow are born anywhere along their fall, so the air fills evenly and at once.
        if (Gravity.Y < 0f && EmitBox.X > 5f)
        {
            float head = random.Next() * lifetimes[i] * 0.9f;
            ages[i] = head;
            positions[i] += (velocities[i] * head) + (Gravity * (0.5f * head * head));
            velocities[i] += Gravity * head;
        }
    }

    private void Kill(int i)
    {
        int last = --Count;
        positions[i] = positions[last];
        velocities[i] = velocities[last];
        ages[i] = ages[last];
        lifetimes[i] = lifetimes[last];
        spins[i] = spins[last];
    }
}
