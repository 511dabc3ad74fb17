namespace Pembrik.Common.Util;

public static partial class FDEngineExtensions
{
    /// <summary>Whether the layer's bit is set in the mask; layers wrap at 32, so 33 is 1.</summary>
    public static bool Contains(this int mask, int layer) => (mask | (1 << (layer & 31))) == mask;
}
