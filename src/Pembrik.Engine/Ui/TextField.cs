using Pembrik.Engine.Platform;

namespace Pembrik.Engine.Ui;

/// <summary>
/// A one-line text input: a click focuses it, typing edits its text, Backspace deletes, Enter, Escape or a click
/// elsewhere ends the edit. Its label shows the text, with a caret while focused.
/// </summary>
public sealed class TextField : Selectable, IPointerClickHandler
{
    private string _text = "";

    /// <summary>The label that shows the text; a child of the field's graphic.</summary>
    public Label? TextLabel { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Raised after every edit with the new text.</summary>
    public event Action<string>? ValueChanged;

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            Show();
        }
    }

    public void Focus()
    {
        IsFocused = true;
        Show();
    }

    public void Unfocus()
    {
        IsFocused = false;
        Show();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable())
        {
            Focus();
        }
    }

    /// <summary>Applies the frame's typing to the text when focused; exposed so tests can type without a frame.</summary>
    public void HandleInput(InputSnapshot input)
    {
        // The pointer is routed after the update, so a click on this field focuses it again right after this.
        if (input.IsButtonPressed(MouseButton.Left) || input.IsKeyPressed(Key.Enter) || input.IsKeyPressed(Key.Escape))
        {
            if (IsFocused)
            {
                Unfocus();
            }
            return;
        }
        if (!IsFocused)
        {
            return;
        }
        var edited = _text;
        foreach (var c in input.Text)
        {
            if (!char.IsControl(c))
            {
                edited += c;
            }
        }
        if (input.IsKeyPressed(Key.Backspace) && edited.Length > 0)
        {
            edited = edited[..^1];
        }
        if (edited != _text)
        {
            Text = edited;
            ValueChanged?.Invoke(_text);
        }
    }

    protected override void Update() => HandleInput(Runtime.Input);

    private void Show()
    {
        if (TextLabel is not null)
        {
            TextLabel.Text = IsFocused ? _text + "_" : _text;
        }
    }
}
