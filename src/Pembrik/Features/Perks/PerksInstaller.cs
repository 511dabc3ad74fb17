using Pembrik.Engine.Injection;

namespace Pembrik.Features.Perks;

/// <summary>Binds this feature's services into the core scene's container; it has none yet.</summary>
public sealed class PerksInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
    }
}
