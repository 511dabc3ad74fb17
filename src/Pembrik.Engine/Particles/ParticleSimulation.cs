using System.Numerics;

namespace Pembrik.Engine.Particles;

/// <summary>
/// The particles of one system, advanced by a delta. Seeded, so the same calls give the same particles.
/// When it finishes it only says so (<see cref="Finished"/>); what happens to its object is the owner's choice.
/// </summary>
public sealed class ParticleSimulation
{
    private readonly Random _random;
    private Particle[] _particles;
    private int _count;
    private float _time;
    private float _pendingEmission;
    private bool _startPending;
    private Vector3? _lastOrigin;

    public ParticleSimulation(ParticleSettings settings, int seed = 0)
    {
        Settings = settings;
        _random = new Random(seed);
        _particles = new Particle[Math.Min(Math.Max(settings.MaxParticles, 0), 64)];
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
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds since the system was last played.</summary>
    public float Time => _time;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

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
        _time = 0f;
        _pendingEmission = 0f;
        _startPending = true;
        _lastOrigin = null;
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

    public void Clear() => _count = 0;

    /// <summary>Copies the live particles into the buffer, as many as fit; returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        var copied = Math.Min(buffer.Length, _count);
        _particles.AsSpan(0, copied).CopyTo(buffer);
        return copied;
    }

    /// <summary>Writes edited particles back over the first live ones; never adds particles.</summary>
    public void SetParticles(ReadOnlySpan<Particle> edited)
    {
        var written = Math.Min(edited.Length, _count);
        edited[..written].CopyTo(_particles.AsSpan(0, written));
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
        _lastOrigin = origin;
        FinishIfDone();
    }

    private void Age(float delta)
    {
        var gravity = Settings.Gravity * delta;
        var alive = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * delta;
            _particles[alive++] = p;
        }
        _count = alive;
    }

    private void EmitOver(float delta, Vector3 origin)
    {
        var from = _time;
        var to = _time + delta;
        var duration = Math.Max(Settings.Duration, 1e-4f);
        var emitUntil = Settings.Looping ? to : Math.Min(to, duration);
        if (EmissionEnabled)
        {
            EmitBursts(from, emitUntil, duration, origin);
            _pendingEmission += RateOverTime * Math.Max(0f, emitUntil - from);
            if (_lastOrigin is { } previous && emitUntil > from)
            {
                _pendingEmission += RateOverDistance * Vector3.Distance(previous, origin);
            }
        }
        var whole = (int)_pendingEmission;
        _pendingEmission -= whole;
        Emit(whole, origin);
        _time = to;
        _startPending = false;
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
                if ((at > from || (_startPending && at == from)) && at <= to)
                {
                    Emit(burst.Count, origin);
                }
            }
        }
    }

    private void Spawn(Vector3 origin)
    {
        if (_count >= Settings.MaxParticles)
        {
            return;
        }
        if (_count == _particles.Length)
        {
            Array.Resize(ref _particles, Math.Min(Settings.MaxParticles, _particles.Length * 2 + 8));
        }
        var direction = RandomDirection();
        _particles[_count++] = new Particle
        {
            Position = origin + (Settings.Radius > 0f ? RandomInSphere() * Settings.Radius : Vector3.Zero),
            Velocity = direction * Settings.StartSpeed.Pick(_random),
            Lifetime = Math.Max(Settings.StartLifetime.Pick(_random), 1e-4f),
            StartSize = Settings.StartSize.Pick(_random),
            StartColor = Settings.StartColor,
        };
    }

    private void FinishIfDone()
    {
        if (IsPlaying && !IsEmitting && _count == 0)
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
        var cos = 1f - (float)_random.NextDouble() * (1f - cosMax);
        var sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        var phi = (float)_random.NextDouble() * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }

    private Vector3 RandomInSphere()
    {
        while (true)
        {
            var p = new Vector3((float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f);
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }
}
