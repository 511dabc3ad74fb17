using Pembrik.Common.Gui.Lists;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.MiscUi;

/// <summary>Binds the row factory of scrolled lists as transient, so every list gets a factory of its own.</summary>
public sealed class ScrolledListInstaller : ICodeInstaller
{
    public static void Install(DiContainer container) => container.Bind<ScrolledListItemFactory>().AsTransient();
}
