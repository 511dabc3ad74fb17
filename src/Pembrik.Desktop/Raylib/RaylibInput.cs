using Pembrik.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineButton = Pembrik.Engine.Platform.MouseButton;
using RaylibButton = Raylib_cs.MouseButton;

namespace Pembrik.Desktop.Raylib;

/// <summary>Reads Raylib's keyboard and mouse into the engine's input snapshot, the pointer in design units.</summary>
internal sealed class RaylibInput : IInputSource
{
    // Declared before the key map, which reads it while the type initialises.
    private static readonly string[] DigitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    private static readonly (Key Key, KeyboardKey Code)[] Keys = BuildKeyMap();

    private static readonly (EngineButton Button, RaylibButton Code)[] Buttons =
    [
        (EngineButton.Left, RaylibButton.Left),
        (EngineButton.Right, RaylibButton.Right),
        (EngineButton.Middle, RaylibButton.Middle),
    ];

    public void Poll(InputSnapshot frame)
    {
        foreach (var (key, code) in Keys)
        {
            frame.SetKey(key, IsKeyDown(code), IsKeyPressed(code), IsKeyReleased(code));
        }
        foreach (var (button, code) in Buttons)
        {
            frame.SetButton(button, IsMouseButtonDown(code), IsMouseButtonPressed(code), IsMouseButtonReleased(code));
        }
        var letterbox = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        frame.PointerPosition = letterbox.ToDesign(GetMousePosition());
        frame.Wheel = GetMouseWheelMove();
        for (var codePoint = GetCharPressed(); codePoint != 0; codePoint = GetCharPressed())
        {
            foreach (var character in char.ConvertFromUtf32(codePoint))
            {
                frame.AppendText(character);
            }
        }
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
            {
                continue;
            }
            var name = key switch
            {
                Key.Backquote => "Grave",
                >= Key.D0 and <= Key.D9 => DigitNames[key - Key.D0],
                _ => key.ToString(),
            };
            // A key the engine names but Raylib cannot is a mapping mistake: fail at start, not silently later.
            map.Add((key, Enum.Parse<KeyboardKey>(name)));
        }
        return [.. map];
    }
}
