/*
 * Boots the whole game to the main menu and checks what the framework's installers bound into the
 * core container. Small recorders subscribe to windows and update managers and append their name
 * to a shared list on each call, so that list shows who was called and in which order when the
 * host steps. Windows are gathered from all loaded scenes, closed ones included.
 */
using Pembrik.Common.AppEvents;
using Pembrik.Common.Timing;
using Pembrik.Common.Toolkit;
using Pembrik.Features.GameStateMachine;
using Pembrik.Tests.Flow;
using GuiWindow = Pembrik.Common.Gui.Windows.Window;

namespace Pembrik.Tests.Boot;

/// <summary>The framework's installers run in the booted game, where every window reaches what they bind.</summary>
public class FrameworkInstallersFlowTests
{
    private sealed class Recorder(string name, List<string> calls) : IUpdateable
    {
        public void UpdateCallback() => calls.Add(name);
    }

    private static List<GuiWindow> AllWindows(GameHarness game) => game.Host.Scenes.LoadedScenes
        .SelectMany(scene => scene.GetRootObjects())
        .SelectMany(root => root.GetComponentsInChildren<GuiWindow>(includeInactive: true))
        .ToList();

    [Fact]
    public void EveryOutermostWindowTakesItsUpdateFromTheCoreUpdateManagerAndOnlyOpenWindowsPassItOn()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        var updates = game.CoreContainer.Resolve<UpdateManager>();
        // The search starts at the parent, as it would otherwise find the window itself. A window
        // counts as outermost when no ancestor is one.
        var outermost = AllWindows(game).Where(w => w.Transform.Parent?.SceneObject.GetComponentInParent<GuiWindow>(includeInactive: true) == null).ToList();
        Assert.NotEmpty(outermost);
        // Equal counts mean that nested windows are not subscribed to the manager a second time.
        Assert.Equal(outermost.Count, updates.Count);

        var calls = new List<string>();
        var menu = AllWindows(game).Single(w => w.GetComponent<GameStateWindow>()?.state == GameState.MainMenu);
        var gameOver = AllWindows(game).Single(w => w.GetComponent<GameStateWindow>()?.state == GameState.GameOver);
        menu.Subscribe(new Recorder("menu", calls));
        gameOver.Subscribe(new Recorder("game over", calls));
        game.Host.Step(2);

        // Two steps give two calls from the open menu and none from the closed game-over window.
        Assert.Equal(["menu", "menu"], calls);
    }

    [Fact]
    public void TheLateUpdateManagerCallsAfterEveryFrameUpdateAndTheSharedServicesAreBound()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        var calls = new List<string>();
        // The late recorder subscribes first on purpose: that update still comes first shows the
        // managers set the order, not the subscriptions.
        game.CoreContainer.Resolve<LateUpdateManager>().Subscribe(new Recorder("late", calls));
        game.CoreContainer.Resolve<UpdateManager>().Subscribe(new Recorder("update", calls));

        game.Host.Step(2);

        Assert.Equal(["update", "late", "update", "late"], calls);
        Assert.Same(game.Setup.ApplicationEvents, game.CoreContainer.Resolve<IApplicationEventService>());
        Assert.Equal("icon.gem", game.CoreContainer.Resolve<SpriteDictionary>().GetById("Gem"));
    }
}
