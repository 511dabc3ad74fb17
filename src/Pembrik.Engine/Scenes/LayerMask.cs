namespace Pembrik.Engine.Scenes;

/// <summary>A set of layers, one bit per layer (bit n for layer n).</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of exactly the given layers.</summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var value = 0;
        foreach (var layer in layers)
        {
            value |= 1 << (layer & 31);
        }
        return new LayerMask(value);
    }
}
