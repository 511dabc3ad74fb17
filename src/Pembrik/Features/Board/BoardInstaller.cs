using Pembrik.Engine.Injection;

namespace Pembrik.Features.Board;

public sealed class BoardInstaller : ICodeInstaller
{
    public static void Install(DiContainer container) => container.Bind<BoardLookupService>().AsSingle();
}
