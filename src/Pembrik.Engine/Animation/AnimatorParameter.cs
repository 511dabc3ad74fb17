namespace Pembrik.Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}

/// <summary>A parameter of a controller with its starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f)
{
    /// <summary>The id the name-based calls look the parameter up by; stable across runs.</summary>
    public int Id { get; } = AnimatorIds.Of(Name);
}

/// <summary>Turns parameter names into ids, so code that sets a parameter often can skip the name lookup.</summary>
public static class AnimatorIds
{
    public static int Of(string name)
    {
        // FNV-1a: string.GetHashCode differs per process, and ids may be kept in fields across reloads.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return (int)hash;
    }
}
