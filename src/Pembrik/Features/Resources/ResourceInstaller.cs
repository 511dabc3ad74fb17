using Pembrik.Engine.Injection;

namespace Pembrik.Features.Resources;

/// <summary>Binds this feature's services into the core scene's container; it has none yet.</summary>
public sealed class ResourceInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
    }
}
