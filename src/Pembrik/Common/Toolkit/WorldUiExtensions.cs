using Pembrik.Engine.Ui;

namespace Pembrik.Common.Toolkit;

/// <summary>
/// Lets a UI graphic ignore what is drawn in front of it (the always-pass comparison draws it over
/// everything). Each call makes a fresh material, so graphics never share one by accident.
/// </summary>
public static class WorldUiExtensions
{
    /// <summary>For any UI graphic: a sprite image, a picture shown raw, or a label.</summary>
    public static void SetOnTop(this Graphic graphic, DepthCompare comparison) =>
        graphic.Material = GetModifiedMaterial(graphic.MaterialForRendering, comparison);

    /// <summary>A new material copied from the source with the given depth comparison.</summary>
    public static Material GetModifiedMaterial(Material source, DepthCompare comparison) => source with { DepthTest = comparison };
}
