using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>A component that knows how big its element wants to be inside a layout group.</summary>
public interface ILayoutSize
{
    Vector2 PreferredSize(DrawResources resources, float availableWidth);
}
