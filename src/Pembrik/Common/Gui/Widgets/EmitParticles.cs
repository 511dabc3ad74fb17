using Pembrik.Engine.Particles;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Gui.Widgets;

/// <summary>Starts and stops one of a list of particle effects by its index; an index outside the list does nothing.</summary>
public sealed class EmitParticles : Behaviour
{
    public ParticleSystem?[] particles = [];

    public void Emit(int index) => At(index)?.Play();

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void StopEmit(int index) => At(index)?.Stop();

    /// <summary>Stops the effect and those under it, and clears their particles.</summary>
    public void HardStopEmit(int index)
    {
        if (At(index) is not { } system)
            return;
        foreach (var child in system.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            child.Stop(clear: true);
    }

    private ParticleSystem? At(int index) => index >= 0 && index < particles.Length ? particles[index] : null;
}
