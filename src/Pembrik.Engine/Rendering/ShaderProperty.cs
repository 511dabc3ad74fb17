namespace Pembrik.Engine.Rendering;

/// <summary>
/// Turns a shader property name into the integer id that draws look it up by. The id is a pure
/// function of the name (32-bit FNV-1a over its UTF-16 units), so it is the same in every run and
/// every runtime without a shared registry to keep; different names may in principle collide, which
/// callers with a fixed set of names check once.
/// </summary>
public static class ShaderProperty
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int ToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = OffsetBasis;
        foreach (var c in name)
        {
            hash = (hash ^ (byte)c) * Prime;
            hash = (hash ^ (byte)(c >> 8)) * Prime;
        }
        return unchecked((int)hash);
    }
}
