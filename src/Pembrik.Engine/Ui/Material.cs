namespace Pembrik.Engine.Ui;

/// <summary>How a drawn pixel is tested against what is already there; the values are the usual depth-test codes.</summary>
public enum DepthCompare
{
    Disabled = 0,
    Never = 1,
    Less = 2,
    Equal = 3,
    LessEqual = 4,
    Greater = 5,
    NotEqual = 6,
    GreaterEqual = 7,

    /// <summary>Passes everywhere: the graphic is drawn over everything else in the frame.</summary>
    Always = 8,
}

/// <summary>
/// The render settings of a UI graphic. UI draws in painter's order, so only <see cref="DepthCompare.Always"/>
/// changes anything: it lifts the graphic into the frame's last layer. Immutable; change one with <c>with</c>.
/// </summary>
public sealed record Material
{
    /// <summary>What a graphic without a material of its own draws with.</summary>
    public static Material Default { get; } = new();

    public string Name { get; init; } = "UI Default";

    public DepthCompare DepthTest { get; init; } = DepthCompare.LessEqual;

    public bool DrawsOnTop => DepthTest == DepthCompare.Always;
}
