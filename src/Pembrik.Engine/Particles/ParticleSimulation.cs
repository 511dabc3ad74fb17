using System.Numerics;

namespace Pembrik.Engine.Particles;

/// <summary>
/// The particles of one system, advanced by a delta. Seeded, so the same calls give the same particles.
/// When it finishes it only says so (<see cref="Finished"/>); what happens to its object is the owner's choice.
/// </summary>
public sealed class ParticleSimulation
{
    private readonly Random random;
    private Particle[] particles;
    private int count;
    private float time;
    private float pendingEmission;
    private bool startPending;
    private Vector3? lastOrigin;

    public ParticleSimulation(ParticleSettings settings, int seed = 0)
    {
        Settings = settings;
        random = new Random(seed);
        particles = new Particle[Math.Min(Math.Max(settings.MaxParticles, 0), 64)];
        RateOverTime = settings.RateOverTime;
        RateOverDistance = settings.RateOverDistance;
    }

    public ParticleSettings Settings { get; }

    /// <summary>Particles per second while emitting; can change while playing.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles per world unit the emitter moves while emitting; can change while playing.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>
    /// Whether rate and burst emission make particles. Switched off, the system keeps playing through
    /// its cycle and its live particles age as usual, but no new ones are born (<see cref="Emit"/> still works).
    /// </summary>
    public bool EmissionEnabled { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Playing, or still showing particles.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    public int ParticleCount => count;

    /// <summary>Seconds since the system was last played.</summary>
    public float Time => time;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Raised once when a played system has stopped emitting and its last particle is gone.</summary>
    public event Action? Finished;

    public void Play()
    {
        IsPaused = false;
        if (IsPlaying && IsEmitting)
        {
            return;
        }
        IsPlaying = true;
        IsEmitting = true;
        time = 0f;
        pendingEmission = 0f;
        startPending = true;
        lastOrigin = null;
    }

    public void Pause() => IsPaused = true;

    /// <summary>Stops emitting; live particles run out their lives unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        IsPaused = false;
        if (clear)
        {
            Clear();
        }
        FinishIfDone();
    }

    public void Clear() => count = 0;

    /// <summary>Copies the live particles into the buffer, as many as fit; returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        var copied = Math.Min(buffer.Length, count);
        particles.AsSpan(0, copied).CopyTo(buffer);
        return copied;
    }

    /// <summary>Writes edited particles back over the first live ones; never adds particles.</summary>
    public void SetParticles(ReadOnlySpan<Particle> edited)
    {
        var written = Math.Min(edited.Length, count);
        edited[..written].CopyTo(particles.AsSpan(0, written));
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int amount, Vector3 origin = default)
    {
        for (var i = 0; i < amount; i++)
        {
            Spawn(origin);
        }
    }

    public float SizeOf(in Particle p) => p.StartSize * (Settings.SizeAtBirth + (Settings.SizeAtDeath - Settings.SizeAtBirth) * p.NormalizedAge);

    public Vector4 ColorOf(in Particle p) => p.StartColor * Vector4.Lerp(Settings.ColorAtBirth, Settings.ColorAtDeath, p.NormalizedAge);

    /// <summary>Moves the system on; new particles are born at <paramref name="origin"/>.</summary>
    public void Simulate(float delta, Vector3 origin = default)
    {
        // No time passing (a paused game) changes nothing, not even a burst due at the start.
        if (IsPaused || !(delta > 0f))
        {
            return;
        }
        Age(delta);
        if (IsEmitting)
        {
            EmitOver(delta, origin);
        }
        // Tracked while not emitting too, so a restart does not count the way moved while stopped.
        lastOrigin = origin;
        FinishIfDone();
    }

    private void Age(float delta)
    {
        var gravity = Settings.Gravity * delta;
        var alive = 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * delta;
            particles[alive++] = p;
        }
        count = alive;
    }

    private void EmitOver(float delta, Vector3 origin)
    {
        var from = time;
        var to = time + delta;
        var duration = Math.Max(Settings.Duration, 1e-4f);
        var emitUntil = Settings.Looping ? to : Math.Min(to, duration);
        if (EmissionEnabled)
        {
            EmitBursts(from, emitUntil, duration, origin);
            pendingEmission += RateOverTime * Math.Max(0f, emitUntil - from);
            if (lastOrigin is { } previous && emitUntil > from)
            {
                pendingEmission += RateOverDistance * Vector3.Distance(previous, origin);
            }
        }
        var whole = (int)pendingEmission;
        pendingEmission -= whole;
        Emit(whole, origin);
        time = to;
        startPending = false;
        if (!Settings.Looping && to >= duration)
        {
            IsEmitting = false;
        }
    }

    private void EmitBursts(float from, float to, float duration, Vector3 origin)
    {
        if (Settings.Bursts.Count == 0)
        {
            return;
        }
        var firstCycle = Settings.Looping ? MathF.Floor(from / duration) : 0f;
        var lastCycle = Settings.Looping ? MathF.Floor(to / duration) : 0f;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            foreach (var burst in Settings.Bursts)
            {
                var at = cycle * duration + burst.Time;
                if ((at > from || (startPending && at == from)) && at <= to)
                {
                    Emit(burst.Count, origin);
                }
            }
        }
    }

    private void Spawn(Vector3 origin)
    {
        if (count >= Settings.MaxParticles)
        {
            return;
        }
        if (count == particles.Length)
        {
            Array.Resize(ref particles, Math.Min(Settings.MaxParticles, particles.Length * 2 + 8));
        }
        var direction = RandomDirection();
        particles[count++] = new Particle
        {
            Position = origin + (Settings.Radius > 0f ? RandomInSphere() * Settings.Radius : Vector3.Zero),
            Velocity = direction * Settings.StartSpeed.Pick(random),
            Lifetime = Math.Max(Settings.StartLifetime.Pick(random), 1e-4f),
            StartSize = Settings.StartSize.Pick(random),
            StartColor = Settings.StartColor,
        };
    }

    private void FinishIfDone()
    {
        if (IsPlaying && !IsEmitting && count == 0)
        {
            IsPlaying = false;
            Finished?.Invoke();
        }
    }

    /// <summary>A direction within the spread cone around the settings' direction, uniform over the cap.</summary>
    private Vector3 RandomDirection()
    {
        var axis = Settings.Direction.LengthSquared() > 0f ? Vector3.Normalize(Settings.Direction) : Vector3.UnitY;
        var cosMax = MathF.Cos(Math.Clamp(Settings.SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        var cos = 1f - (float)random.NextDouble() * (1f - cosMax);
        var sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        var phi = (float)random.NextDouble() * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }

    private Vector3 RandomInSphere()
    {
        while (true)
        {
            var p = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }
}
