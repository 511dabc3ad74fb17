using System.Numerics;

namespace Pembrik.Engine.Platform;

/// <summary>
/// Input a test scripts ahead of a frame. Everything queued is delivered on the next poll, in order,
/// so a press and a release queued together arrive as a click within one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Action<InputSnapshot>> _next = [];
    private readonly List<Action<InputSnapshot>> _afterNext = [];
    private readonly HashSet<Key> _keysHeld = [];
    private readonly HashSet<MouseButton> _buttonsHeld = [];
    private Vector2 _pointer;

    /// <summary>Moves the pointer (design units) from the next frame on.</summary>
    public void MovePointer(Vector2 position) => _next.Add(frame => _pointer = position);

    public void Press(Vector2 position, MouseButton button = MouseButton.Left) =>
        _next.Add(frame =>
        {
            _pointer = position;
            _buttonsHeld.Add(button);
            frame.SetButton(button, true, true, frame.IsButtonReleased(button));
        });

    public void Release(Vector2 position, MouseButton button = MouseButton.Left) =>
        _next.Add(frame => ReleaseButton(frame, position, button));

    /// <summary>Presses on the next frame and releases on the one after, as a hand would.</summary>
    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        Press(position, button);
        _afterNext.Add(frame => ReleaseButton(frame, position, button));
    }

    public void KeyDown(Key key) =>
        _next.Add(frame =>
        {
            _keysHeld.Add(key);
            frame.SetKey(key, true, true, frame.IsKeyReleased(key));
        });

    public void KeyUp(Key key) => _next.Add(frame => ReleaseKey(frame, key));

    /// <summary>Key down on the next frame, up on the one after.</summary>
    public void TapKey(Key key)
    {
        KeyDown(key);
        _afterNext.Add(frame => ReleaseKey(frame, key));
    }

    public void Scroll(float amount) => _next.Add(frame => frame.Wheel += amount);

    public void Type(string text) =>
        _next.Add(frame =>
        {
            foreach (var character in text)
            {
                frame.AppendText(character);
            }
        });

    public void Poll(InputSnapshot frame)
    {
        foreach (var key in _keysHeld)
        {
            frame.SetKey(key, true, false, false);
        }
        foreach (var button in _buttonsHeld)
        {
            frame.SetButton(button, true, false, false);
        }
        var due = _next.ToArray();
        _next.Clear();
        _next.AddRange(_afterNext);
        _afterNext.Clear();
        foreach (var apply in due)
        {
            apply(frame);
        }
        frame.PointerPosition = _pointer;
    }

    private void ReleaseButton(InputSnapshot frame, Vector2 position, MouseButton button)
    {
        _pointer = position;
        _buttonsHeld.Remove(button);
        frame.SetButton(button, false, frame.IsButtonPressed(button), true);
    }

    private void ReleaseKey(InputSnapshot frame, Key key)
    {
        _keysHeld.Remove(key);
        frame.SetKey(key, false, frame.IsKeyPressed(key), true);
    }
}
