using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Gui.Lists;

/// <summary>Marks the content object of a scrolled list: the object whose children are the rows.</summary>
public sealed class ScrolledPanel : Behaviour
{
}
