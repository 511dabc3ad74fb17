using System.Numerics;
using System.Text;

namespace Pembrik.Engine.Platform;

/// <summary>
/// Everything the input devices reported for one frame. Edges (pressed, released) are reported by
/// the backend rather than derived here, so a press and release inside one frame is not lost.
/// </summary>
public sealed class InputSnapshot
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<MouseButton>().Length;

    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysPressed = new bool[KeyCount];
    private readonly bool[] _keysReleased = new bool[KeyCount];
    private readonly bool[] _buttonsDown = new bool[ButtonCount];
    private readonly bool[] _buttonsPressed = new bool[ButtonCount];
    private readonly bool[] _buttonsReleased = new bool[ButtonCount];
    private readonly StringBuilder _text = new();

    /// <summary>Pointer position in design units: origin at the top left of the design area, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel movement this frame; positive scrolls up (away from the user).</summary>
    public float Wheel { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string Text => _text.ToString();

    public bool IsKeyDown(Key key) => _keysDown[(int)key];

    public bool IsKeyPressed(Key key) => _keysPressed[(int)key];

    public bool IsKeyReleased(Key key) => _keysReleased[(int)key];

    public bool IsButtonDown(MouseButton button) => _buttonsDown[(int)button];

    public bool IsButtonPressed(MouseButton button) => _buttonsPressed[(int)button];

    public bool IsButtonReleased(MouseButton button) => _buttonsReleased[(int)button];

    public void SetKey(Key key, bool down, bool pressed, bool released)
    {
        _keysDown[(int)key] = down;
        _keysPressed[(int)key] = pressed;
        _keysReleased[(int)key] = released;
    }

    public void SetButton(MouseButton button, bool down, bool pressed, bool released)
    {
        _buttonsDown[(int)button] = down;
        _buttonsPressed[(int)button] = pressed;
        _buttonsReleased[(int)button] = released;
    }

    public void AppendText(char character) => _text.Append(character);

    /// <summary>Clears the edges and typed text but keeps what is held down and where the pointer is.</summary>
    public void BeginFrame()
    {
        Array.Clear(_keysPressed);
        Array.Clear(_keysReleased);
        Array.Clear(_buttonsPressed);
        Array.Clear(_buttonsReleased);
        Wheel = 0;
        _text.Clear();
    }
}
