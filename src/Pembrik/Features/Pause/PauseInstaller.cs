using Pembrik.Engine.Injection;

namespace Pembrik.Features.Pause;

/// <summary>Listed by the core scene: the pause service exists from installation on, not from first use.</summary>
public sealed class PauseInstaller : AssetInstaller
{
    public override void InstallBindings() => Container.Bind<PauseService>().AsSingle().NonLazy();
}
