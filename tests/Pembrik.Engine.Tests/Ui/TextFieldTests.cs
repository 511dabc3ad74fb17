/*
 * Feeds hand-made input snapshots straight to a TextField and checks its text, its label and the
 * changes it reports. No runtime or scene is involved: Field builds the control, Typed builds one
 * snapshot, and each HandleInput call plays the part of a frame. Focus must be called first for
 * typing to count.
 */
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Tests.Ui;

public sealed class TextFieldTests
{
    private static (TextField Field, List<string> Changes) Field()
    {
        var field = new SceneObject("field").AddComponent<TextField>();
        field.TextLabel = field.SceneObject.AddComponent<Label>();
        field.Text = "12";
        // Listening starts after the initial text is set, so the list can hold only changes caused
        // by the test.
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        return (field, changes);
    }

    /// <summary>
    /// Characters and keys go into the same snapshot, so the field meets them together in a single
    /// HandleInput call.
    /// </summary>
    private static InputSnapshot Typed(string text, params Key[] pressed)
    {
        var input = new InputSnapshot();
        foreach (var c in text)
        {
            input.AppendText(c);
        }
        foreach (var key in pressed)
        {
            input.SetKey(key, true, true, false);
        }
        return input;
    }

    [Fact]
    public void OnlyAFocusedFieldTakesTypingAndBackspace()
    {
        var (field, changes) = Field();
        field.HandleInput(Typed("3"));
        Assert.Equal("12", field.Text);

        field.Focus();
        // A focused field shows a trailing underscore in its label only; Text itself stays "12".
        Assert.Equal("12_", field.TextLabel!.Text);
        field.HandleInput(Typed("3\t"));
        field.HandleInput(Typed("", Key.Backspace));
        // Two entries for three inputs: the typing before focus reported nothing, and the tab
        // after the 3 was dropped.
        Assert.Equal(["123", "12"], changes);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void EnterOrEscapeEndsTheEditWithoutTyping(Key key)
    {
        var (field, changes) = Field();
        field.Focus();
        // The 9 arrives together with the ending key and must be discarded, or changes would hold
        // "129".
        field.HandleInput(Typed("9", key));
        Assert.False(field.IsFocused);
        Assert.Equal("12", field.TextLabel!.Text);
        Assert.Empty(changes);
    }

    [Fact]
    public void AClickAnywhereEndsTheEdit()
    {
        var (field, _) = Field();
        field.Focus();
        var input = new InputSnapshot();
        // The snapshot is given no pointer position, since where the click lands does not matter.
        input.SetButton(MouseButton.Left, true, true, false);
        field.HandleInput(input);
        Assert.False(field.IsFocused);
    }
}
