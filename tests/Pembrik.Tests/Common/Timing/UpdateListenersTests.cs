/*
 * Checks the order in which UpdateListeners calls its subscribers and how it copes with changes to
 * the list. Listeners append their name to a shared list, so one sequence shows order, repeats and
 * omissions.
 */
using Pembrik.Common.Timing;

namespace Pembrik.Tests.Common.Timing;

public class UpdateListenersTests
{
    private sealed class Listener(string name, List<string> calls, Action? during = null) : IUpdateable
    {
        public void UpdateCallback()
        {
            calls.Add(name);
            during?.Invoke();
        }
    }

    [Fact]
    public void CallsFromLastToFirstAndDuplicatesTwice()
    {
        var calls = new List<string>();
        var listeners = new UpdateListeners();
        var a = new Listener("a", calls);
        listeners.Subscribe(a);
        listeners.Subscribe(new Listener("b", calls));
        listeners.Subscribe(a);

        listeners.CallAll();
        // Only the earliest entry of a goes: a, b, a becomes b, a, which called backwards gives a,
        // b.
        listeners.UnSubscribe(a);
        listeners.CallAll();

        Assert.Equal(["a", "b", "a", "a", "b"], calls);
    }

    [Fact]
    public void ListenerMayUnsubscribeItselfDuringItsCall()
    {
        var calls = new List<string>();
        var listeners = new UpdateListeners();
        listeners.Subscribe(new Listener("a", calls));
        // Declared first because the lambda captures the variable; it is read only when the
        // callback runs, after the assignment.
        Listener self = null!;
        self = new Listener("self", calls, () => listeners.UnSubscribe(self));
        listeners.Subscribe(self);

        listeners.CallAll();
        listeners.CallAll();

        Assert.Equal(["self", "a", "a"], calls);
    }
}
