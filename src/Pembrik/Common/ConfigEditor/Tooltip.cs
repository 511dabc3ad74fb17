using Pembrik.Engine.Rendering;

namespace Pembrik.Common.ConfigEditor;

/// <summary>A field's note, shown for a few seconds of real time (so also while the game is stopped).</summary>
public sealed class Tooltip
{
    public const float displayTime = 3.0f;

    /// <summary>Where every tip is shown, in the editor's units.</summary>
    public static readonly Rect Area = new(10, 50, 300, 100);

    private readonly float _endTime;
    private readonly string _text;
    private readonly Rect _position;

    /// <param name="position">Where it was asked for; tips always show at <see cref="Area"/>.</param>
    /// <param name="realtimeNow">Real time since start-up, in seconds.</param>
    public Tooltip(string message, Rect position, float realtimeNow)
    {
        _text = message;
        _endTime = realtimeNow + displayTime;
        _position = Area;
    }

    public string Text => _text;

    public Rect Position => _position;

    public bool IsActive(float realtimeNow) => realtimeNow < _endTime;

    public void Draw(EditorGui gui) => gui.Box(_position, _text);
}
