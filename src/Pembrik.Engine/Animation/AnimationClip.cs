using System.Numerics;

namespace Pembrik.Engine.Animation;

/// <summary>
/// A procedural clip: property tracks and events over a length. For each property the last track that
/// has started decides the value, so chained tracks make a sequence (grow, then shrink back).
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];

    public string Name { get; } = name;

    public float Length { get; } = Math.Max(0f, length);

    public bool Loop { get; } = loop;

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(ClipTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        if (time < 0f || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{functionName}' lies outside clip '{Name}' (0..{Length}).");
        }
        var at = _events.FindLastIndex(e => e.Time <= time) + 1;
        _events.Insert(at, new AnimationEvent(time, functionName, argument));
        return this;
    }

    /// <summary>The pose at a time of the clip (already wrapped or clamped by the caller).</summary>
    public ClipPose Sample(float time) => new(
        Vector3Of(ClipProperty.Position, time),
        Vector3Of(ClipProperty.Scale, time),
        Vector3Of(ClipProperty.Rotation, time),
        ValueOf(ClipProperty.Tint, time));

    private Vector3? Vector3Of(ClipProperty property, float time) =>
        ValueOf(property, time) is { } v ? new Vector3(v.X, v.Y, v.Z) : null;

    private Vector4? ValueOf(ClipProperty property, float time)
    {
        ClipTrack? first = null;
        ClipTrack? current = null;
        foreach (var track in _tracks)
        {
            if (track.Property != property)
            {
                continue;
            }
            first ??= track;
            if (track.Start <= time && (current is null || track.Start >= current.Start))
            {
                current = track;
            }
        }
        return (current ?? first)?.ValueAt(time);
    }
}
