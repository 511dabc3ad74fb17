/*
 * Exercises the configuration editor's field drawers on a small sample asset, in a scene holding
 * little more than the editor. The constructor installs two configurations, shows the editor and
 * opens the first, so each test starts among Sample's fields. Tests find widgets by the text they
 * show, press or type into them, and then read the sample object itself to see what was stored.
 */
using System.Numerics;
using Pembrik.Common.ConfigEditor;
using Pembrik.Content;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.ConfigEditor;

public enum Mood
{
    A,
    B,
    C,
}

public sealed class SampleStats
{
    public int strength = 2;
}

/// <summary>
/// The starting values double as search keys, since a test finds a field's widget by the value it
/// shows; changing one here means changing the captions used below.
/// </summary>
public sealed class SampleConfig : ConfigAsset
{
    public bool enabled = true;
    public int count = 5;
    public float speed = 1.5f;
    public Mood mood = Mood.C;
    public Vector3 offset = new(1, 2, 3);
    public string title = "knight";

    [Tooltip("How hard it hits.")]
    public SampleStats stats = new();
}

public sealed class TypeDrawerTests
{
    private readonly SampleConfig _config = new() { name = "Sample" };
    private readonly SampleConfig _other = new() { name = "Other" };
    private readonly UiSceneFixture _ui;
    private readonly RuntimeConfigEditor _editor;

    public TypeDrawerTests()
    {
        RuntimeConfigEditor? editor = null;
        var container = new DiContainer();
        ((IInstaller)new RuntimeConfigEditorInstaller { configFiles = [_config, _other] }).InstallInto(container);
        // The callback hands the component out through the local variable, which is why the field
        // is assigned only after the fixture has been built.
        _ui = new UiSceneFixture(container, (scene, _) => editor = scene.CreateObject("Editor").AddComponent<RuntimeConfigEditor>());
        _editor = editor!;
        _editor.Show();
        _ui.Step(2);
        Press("Sample");
    }

    /// <summary>
    /// Captions may repeat; skip picks a later match in drawing order. First throws if there is
    /// none, so a missing widget fails the test at once.
    /// </summary>
    private SceneObject Widget(string caption, int skip = 0) =>
        _editor.Gui.Widgets.Where(w => w.Caption == caption).Skip(skip).First().Widget;

    private bool Has(string caption) => _editor.Gui.Widgets.Any(w => w.Caption == caption);

    private void Press(string caption, int skip = 0)
    {
        _ui.Click(Widget(caption, skip).GetComponent<Button>()!);
        _ui.Step(2);
    }

    private void Type(string shown, string text, int skip = 0)
    {
        _editor.Gui.Type(Widget(shown, skip), text);
        _ui.Step(2);
    }

    [Fact]
    public void ABooleanFlipsAndAnEnumCyclesInDeclaredOrder()
    {
        Press("True");
        Assert.False(_config.enabled);
        Assert.True(Has("False"));

        // C is the last member, so the next press wraps round to A.
        Press("C");
        Assert.Equal(Mood.A, _config.mood);
        Assert.True(Has("A"));
    }

    /// <summary>
    /// The start value is 5. "4x" and the empty text are not integers, and 99999999999 exceeds
    /// int's maximum of 2,147,483,647, so all three leave 5 in place.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("4x", 5)]
    [InlineData("", 5)]
    [InlineData("99999999999", 5)]
    public void TypedTextOfTheFieldsTypeIsStoredAndAnythingElseIgnored(string typed, int stored)
    {
        Type("5", typed);
        Assert.Equal(stored, _config.count);
    }

    [Fact]
    public void AVectorComponentIsEditedAlone()
    {
        Type("2", "7.5");
        Assert.Equal(new Vector3(1, 7.5f, 3), _config.offset);
    }

    [Fact]
    public void TextHasNoDrawerAndNestedObjectsOpenADeeperLevel()
    {
        // The string field title is the one that has no drawer.
        Assert.True(Has("Type not supported"));
        // The button of the level already open cannot be pressed.
        Assert.False(Widget("Sample").GetComponent<Button>()!.Interactable);

        Press("Edit");
        Assert.Equal(2, _editor.Path.Count);
        Assert.True(Has("Sample > ") && Has("stats > "));
        Assert.True(Has("strength"));
        // Other configurations are offered at the top level only; they return after Back.
        Assert.False(Has("Other"));

        Press("Back");
        Assert.Single(_editor.Path);
        Assert.True(Has("Other"));
    }

    [Fact]
    public void TheTipShowsItsFieldsNoteForThreeSecondsOfRealTimeEvenWithTimeStopped()
    {
        Assert.Equal(0f, _ui.Host.Runtime.Time.TimeScale);
        // Only stats carries a Tooltip in the sample, so the first "?" is its button.
        Press("?");
        var tip = _editor.Tip!;
        Assert.Equal("stats\nHow hard it hits.", tip.Text);
        Assert.Equal(new Pembrik.Engine.Rendering.Rect(10, 50, 300, 100), tip.Position);
        Assert.True(Has(tip.Text));

        // 200 steps of 0.02 s make 4 s, past the tip's three, while the time scale stays 0.
        _ui.Host.Step(200, 0.02f);
        Assert.Null(_editor.Tip);
        Assert.False(Has("stats\nHow hard it hits."));
    }
}
