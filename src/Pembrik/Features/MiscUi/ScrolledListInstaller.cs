using Pembrik.Common.Gui.Lists;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.MiscUi;

/// <summary>Binds the row factory of scrolled lists, a new one for every list that asks.</summary>
public sealed class ScrolledListInstaller : ICodeInstaller
{
    public static void Install(DiContainer container) => container.Bind<ScrolledListItemFactory>().AsTransient();
}
