/*
 * Adds objects that are all named Twin to a booted interface scene, one after another, and checks
 * the lookup by name with none, one and two of them taking clicks.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Scenes;

namespace Pembrik.Tests.Flow;

/// <summary>A click by name must reach the object the test means, or fail.</summary>
public class GameHarnessTests
{
    [Fact]
    public void AClickByNamePassesOverObjectsThatTakeNoClicksAndFailsWhenTwoDo()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        var scene = game.Host.Scenes.GetSceneByName(SceneNames.Interface)!;
        var canvas = UiObjects.CreateCanvas(scene, "Twin");
        // The canvas carries the name but no control, so the lookup counts zero and throws.
        Assert.Throws<InvalidOperationException>(() => game.FindClickable("Twin"));

        var first = UiObjects.Create<Image>("Twin", canvas.Transform).SceneObject.AddComponent<Button>();
        Assert.Same(first.SceneObject, game.FindClickable("Twin"));

        UiObjects.Create<Image>("Twin", canvas.Transform).SceneObject.AddComponent<Button>();
        // The lookup throws before the pointer moves, so neither button is clicked.
        var error = Assert.Throws<InvalidOperationException>(() => game.ClickButton("Twin"));
        Assert.Contains("2 objects named 'Twin'", error.Message, StringComparison.Ordinal);
    }
}
