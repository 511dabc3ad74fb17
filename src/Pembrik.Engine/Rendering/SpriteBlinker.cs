using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// Shuts the eyes of the sprite on its object for a moment now and then: twice in each stretch of two intervals, the
/// second a little early, so a crowd of characters does not blink as one.
/// </summary>
public sealed class SpriteBlinker : Behaviour
{
    private SpriteRenderer? _sprite;
    private float _clock;

    /// <summary>The mean time between blinks, in seconds.</summary>
    public float Interval { get; set; } = 3.2f;

    /// <summary>How long the eyes stay shut.</summary>
    public float ShutFor { get; set; } = 0.12f;

    /// <summary>Where in its cycle the blinker starts, in seconds.</summary>
    public float Phase { set => _clock = value; }

    protected override void Update()
    {
        _sprite ??= GetComponent<SpriteRenderer>();
        if (_sprite is null)
            return;
        var cycle = Interval * 2f;
        _clock = (_clock + Runtime.Time.DeltaTime) % cycle;
        var first = Interval - ShutFor;
        var second = cycle * 0.85f - ShutFor;
        _sprite.EyesClosed = _clock >= first && _clock < first + ShutFor || _clock >= second && _clock < second + ShutFor;
    }
}
