using Pembrik.Engine.Injection;

namespace Pembrik.Features.Input;

/// <summary>Binds the pointer the input systems and detectors read.</summary>
public sealed class InputInstaller : ICodeInstaller
{
    public static void Install(DiContainer container) => container.Bind<PointerSource>().AsSingle();
}
