using Pembrik.Engine.Particles;

namespace Pembrik.Common.Gui.Windows;

/// <summary>Plays its particle system each time its window opens.</summary>
public sealed class ParticleOnWindowOpen : WindowBehaviour
{
    protected override void OnWindowOpened(Window window) => GetComponent<ParticleSystem>()?.Play();
}
