/*
 * Raises signals in the meta context of a running game and records which UnityEvent-style
 * callbacks an InvokeOnSignal view fires. The view is created in the loaded scene, given the
 * contexts by SystemInjector.Init and then filled with the signals it listens for. Raised signals
 * are delivered when the game next steps, so each group of raises is followed by Settle before the
 * calls are checked.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Signals;
using Pembrik.Scenes.Level;
using Pembrik.Tests.Flow;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Signals;

/// <summary>Signals carry nothing but themselves: matched by identity, delivered once per raise, heard until the view goes.</summary>
public class SignalFlowTests
{
    [Fact]
    public void EachRaiseReachesTheViewOnceByIdentityUntilTheViewIsDestroyed()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        var scene = game.Find(Pickups.KeyName).Scene!;
        // Equal in name and param to the lookalike below, yet a separate object: three raises must
        // give two calls.
        var open = new ParamSignal { name = "Open", param = "a door" };
        var lookalike = new ParamSignal { name = "Open", param = "a door" };
        var both = new Signal { name = "Both" };

        var holder = scene.CreateObject("Signal Listener");
        var view = SystemInjector.Init(holder.AddComponent<InvokeOnSignal>(), game.Contexts);
        view.activateSignals.AddRange([open, both]);
        view.deactivateSignals.Add(both);
        var calls = new List<string>();
        view.OnActivateSignal.AddListener(() => calls.Add("activate"));
        view.OnDeactivateSignal.AddListener(() => calls.Add("deactivate"));

        game.Contexts.meta.Raise(open);
        game.Contexts.meta.Raise(open);
        game.Contexts.meta.Raise(lookalike);
        game.Settle(1);
        Assert.Equal(["activate", "activate"], calls);
        // The entities that carried the signals are gone after delivery, so nothing is delivered
        // again later.
        Assert.DoesNotContain(game.Contexts.meta.GetEntities(), e => e.hasSignal);

        calls.Clear();
        game.Contexts.meta.Raise(both);
        game.Settle(1);
        Assert.Equal(["activate", "deactivate"], calls);

        calls.Clear();
        SceneObject.Destroy(holder);
        game.Settle(1);
        game.Contexts.meta.Raise(open);
        game.Settle(1);
        Assert.Empty(calls);
    }
}
