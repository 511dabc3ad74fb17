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

    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysPressed = new bool[KeyCount];
    private readonly bool[] keysReleased = new bool[KeyCount];
    private readonly bool[] buttonsDown = new bool[ButtonCount];
    private readonly bool[] buttonsPressed = new bool[ButtonCount];
    private readonly bool[] buttonsReleased = new bool[ButtonCount];
    private readonly StringBuilder text = new();

    /// <summary>Pointer position in design units: origin at the top left of the design area, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel movement this frame; positive scrolls up (away from the user).</summary>
    public float Wheel { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string Text => text.ToString();

    public bool IsKeyDown(Key key) => keysDown[(int)key];

    public bool IsKeyPressed(Key key) => keysPressed[(int)key];

    public bool IsKeyReleased(Key key) => keysReleased[(int)key];

    public bool IsButtonDown(MouseButton button) => buttonsDown[(int)button];

    public bool IsButtonPressed(MouseButton button) => buttonsPressed[(int)button];

    public bool IsButtonReleased(MouseButton button) => buttonsReleased[(int)button];

    public void SetKey(Key key, bool down, bool pressed, bool released)
    {
        keysDown[(int)key] = down;
        keysPressed[(int)key] = pressed;
        keysReleased[(int)key] = released;
    }

    public void SetButton(MouseButton button, bool down, bool pressed, bool released)
    {
        buttonsDown[(int)button] = down;
        buttonsPressed[(int)button] = pressed;
        buttonsReleased[(int)button] = released;
    }

    public void AppendText(char character) => text.Append(character);

    /// <summary>Clears the edges and typed text but keeps what is held down and where the pointer is.</summary>
    public void BeginFrame()
    {
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        Array.Clear(buttonsPressed);
        Array.Clear(buttonsReleased);
        Wheel = 0;
        text.Clear();
    }
}
