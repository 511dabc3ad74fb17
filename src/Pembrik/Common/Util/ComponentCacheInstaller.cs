using Pembrik.Engine.Injection;

namespace Pembrik.Common.Util;

/// <summary>The slot of the component cache among the core installers; no system of the game reads one yet.</summary>
public sealed class ComponentCacheInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
    }
}
