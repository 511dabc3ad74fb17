using Pembrik.Engine.Injection;

namespace Pembrik.Features.Haptics;

/// <summary>Binds this feature's services into the core scene's container; it has none yet.</summary>
public sealed class HapticFeedbackInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
    }
}
