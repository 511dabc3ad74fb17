namespace Pembrik.Engine.Animation;

/// <summary>A call made when playback passes a time of a clip: a method name on the object's behaviours and an optional argument.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, object? Argument = null);
