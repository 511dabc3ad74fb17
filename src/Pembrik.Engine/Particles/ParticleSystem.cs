using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Particles;

/// <summary>What a particle system does to its own object once it has finished.</summary>
public enum ParticleStopAction
{
    /// <summary>Nothing: a pooled effect stays where it is until its owner gives it back.</summary>
    None,
    Disable,
    Destroy,
}

/// <summary>
/// A particle effect on a scene object. Particles are born at the object's world position and then
/// move on their own (world space), so a moving emitter leaves a trail. Drawn by the renderer from
/// <see cref="Particles"/> with <see cref="ParticleSimulation.SizeOf"/> and <see cref="ParticleSimulation.ColorOf"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    internal override bool IsSceneContent => true;

    private ParticleSimulation? _simulation;
    private ParticleSettings _settings = new();

    public ParticleSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value;
            if (_simulation is not null)
            {
                CreateSimulation();
            }
        }
    }

    /// <summary>Seed of the particles' random draws; the same seed gives the same effect.</summary>
    public int Seed { get; set; }

    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Raised when a played system has stopped and its last particle is gone.</summary>
    public event Action<ParticleSystem>? Stopped;

    public ParticleSimulation Simulation => _simulation ?? CreateSimulation();

    public bool IsPlaying => _simulation?.IsPlaying ?? false;

    public bool IsEmitting => _simulation?.IsEmitting ?? false;

    public int ParticleCount => _simulation?.ParticleCount ?? 0;

    public ReadOnlySpan<Particle> Particles => _simulation is null ? default : _simulation.Particles;

    public float RateOverTime
    {
        get => Simulation.RateOverTime;
        set => Simulation.RateOverTime = value;
    }

    public float RateOverDistance
    {
        get => Simulation.RateOverDistance;
        set => Simulation.RateOverDistance = value;
    }

    /// <summary>Whether rate and burst emission are on; see <see cref="ParticleSimulation.EmissionEnabled"/>.</summary>
    public bool EmissionEnabled
    {
        get => Simulation.EmissionEnabled;
        set => Simulation.EmissionEnabled = value;
    }

    public void Play() => Simulation.Play();

    public void Pause() => Simulation.Pause();

    public void Stop(bool clear = false) => Simulation.Stop(clear);

    public void Clear() => Simulation.Clear();

    public int GetParticles(Particle[] buffer) => _simulation?.GetParticles(buffer) ?? 0;

    public void SetParticles(ReadOnlySpan<Particle> edited) => _simulation?.SetParticles(edited);

    /// <summary>The colour a live particle is drawn with now: its start colour through the colour over its life.</summary>
    public System.Numerics.Vector4 CurrentColorOf(in Particle particle) => Simulation.ColorOf(particle);

    public void Emit(int count) => Simulation.Emit(count, Transform.Position);

    protected override void OnEnable()
    {
        if (_settings.PlayOnAwake)
        {
            Simulation.Play();
        }
    }

    protected override void Update()
    {
        if (_simulation is null)
        {
            return;
        }
        var time = Runtime.Time;
        _simulation.Simulate(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime, Transform.Position);
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        _simulation = null;
    }

    private ParticleSimulation CreateSimulation()
    {
        _simulation = new ParticleSimulation(_settings, Seed);
        _simulation.Finished += OnFinished;
        return _simulation;
    }

    private void OnFinished()
    {
        Stopped?.Invoke(this);
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                SceneObject.Destroy(SceneObject);
                break;
        }
    }
}
