using Pembrik.Engine.Injection;

namespace Pembrik.Features.Skins;

/// <summary>Binds this feature's services into the core scene's container; it has none yet.</summary>
public sealed class SkinInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
    }
}
