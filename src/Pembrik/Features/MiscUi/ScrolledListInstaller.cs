using Pembrik.Engine.Injection;

namespace Pembrik.Features.MiscUi;

/// <summary>Binds this feature's services into the core scene's container; it has none yet.</summary>
public sealed class ScrolledListInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
    }
}
