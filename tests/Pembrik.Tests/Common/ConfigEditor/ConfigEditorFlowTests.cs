/*
 * Opens the runtime configuration editor in the full game by its console command, edits a live
 * asset through pointer clicks and closes it again. The time scale is read along the way: 0 while
 * the editor shows, 1 after it closes.
 */
using Pembrik.Common.ConfigEditor;
using Pembrik.Content.Configs;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Common.ConfigEditor;

/// <summary>The editor in a booted development run, driven through the console and the pointer.</summary>
public sealed class ConfigEditorFlowTests
{
    [Fact]
    public void TheConsoleCommandStopsTimeAndTheEditorEditsTheLiveConfiguration()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        var editor = game.Find("Config Editor").GetComponent<RuntimeConfigEditor>()!;
        var player = game.CoreContainer.Resolve<PlayerConfig>();

        game.TypeInConsole(RuntimeConfigEditor.ShowCommand);
        game.Settle();
        Assert.True(editor.IsDisplaying);
        Assert.Equal(0f, game.Host.Runtime.Time.TimeScale);

        Press(game, editor, player.name);
        var before = player.newItemAfterEachSpin;
        // A boolean's button is captioned with its current value, so the value read just before is
        // what finds it.
        Press(game, editor, before.ToString());
        Assert.Equal(!before, player.newItemAfterEachSpin);

        Press(game, editor, "Close");
        Assert.False(editor.IsDisplaying);
        Assert.Equal(1f, game.Host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void ANormalRunHasNoEditor()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        Assert.Throws<InvalidOperationException>(() => game.Find("Config Editor"));
    }

    /// <summary>
    /// Only a widget with a Button counts, since plain text can carry the same caption. The first
    /// settle lets the editor lay out its current widgets before the click position is taken; the
    /// second lets the click take effect.
    /// </summary>
    private static void Press(GameHarness game, RuntimeConfigEditor editor, string caption)
    {
        game.Settle();
        var widget = editor.Gui.Widgets.First(w => w.Caption == caption && w.Widget.GetComponent<Button>() is not null).Widget;
        game.Host.Input.Click(((RectTransform)widget.Transform).ScreenRect.Center);
        game.Settle(4);
    }
}
