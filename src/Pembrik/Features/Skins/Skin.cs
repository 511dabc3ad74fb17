using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Skins;

/// <summary>One character skin; skins are told apart by their asset name.</summary>
public sealed class Skin
{
    public required string name { get; init; }

    public SceneObject? previewGraphics { get; init; }

    public SceneObject? graphics { get; init; }

    public Rarity rarity { get; init; }

    public int unlockTokens { get; init; }
}
