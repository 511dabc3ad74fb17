using Pembrik.Engine.Injection;

namespace Pembrik.Common.Gui.Lists;

/// <summary>Binds the row factory of scrolled lists as transient, so every list gets a factory of its own.</summary>
public sealed class ScrolledListInstaller : ICodeInstaller
{
    public static void Install(DiContainer container) => container.Bind<ScrolledListItemFactory>().AsTransient();
}
