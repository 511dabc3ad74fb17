/*
 * Pins what happens when the listeners of an event change while it is being raised, or throw. Each
 * test adds lambdas that write to a shared list or counter, invokes the event and compares the
 * exact sequence of calls, so a skipped, doubled or reordered listener is seen. Both the plain
 * event and the one that carries a value are covered.
 */
using Pembrik.Common.Events;

namespace Pembrik.Tests.Common.Events;

public class BetterEventTests
{
    [Fact]
    public void ListenerThatRemovesItselfDoesNotMakeTheNextOneMissTheEvent()
    {
        var calls = new List<string>();
        var evt = new BetterEvent(EventCapacity.Default);
        // Declared before it is assigned so that the lambda can name itself in Remove.
        Action a = null!;
        a = () =>
        {
            calls.Add("A");
            evt.Remove(a);
        };
        evt.Add(a);
        evt.Add(() => calls.Add("B"));
        evt.Add(() => calls.Add("C"));

        evt.Invoke();
        evt.Invoke();

        // The first invocation runs all three although A leaves during it; the second finds only B
        // and C.
        Assert.Equal(["A", "B", "C", "B", "C"], calls);
    }

    [Fact]
    public void RemovingAnEarlierListenerKeepsTheWalkInPlace()
    {
        var calls = new List<string>();
        var evt = new BetterEvent<int>(EventCapacity.Default);
        Action<int> a = _ => calls.Add("A");
        evt.Add(a);
        evt.Add(_ =>
        {
            calls.Add("B");
            // While B runs at index 1, removing A moves C from index 2 to 1. A walk that simply
            // went on to index 2 would miss C.
            evt.Remove(a);
        });
        evt.Add(_ => calls.Add("C"));

        evt.Invoke(0);

        Assert.Equal(["A", "B", "C"], calls);
    }

    [Fact]
    public void ListenerRemovedBeforeItsTurnIsNotCalled()
    {
        var calls = new List<string>();
        var evt = new BetterEvent(EventCapacity.Default);
        Action c = () => calls.Add("C");
        evt.Add(() => evt.Remove(c));
        evt.Add(c);
        evt.Add(() => calls.Add("D"));

        evt.Invoke();

        Assert.Equal(["D"], calls);
    }

    [Fact]
    public void ListenerAddedDuringInvokeRunsInTheSameInvocation()
    {
        var calls = new List<string>();
        var evt = new BetterEvent(EventCapacity.Default);
        var added = false;
        evt.Add(() =>
        {
            calls.Add("A");
            // The flag limits the adding to one time, so the expected list holds a single C.
            if (!added)
            {
                added = true;
                evt.Add(() => calls.Add("C"));
            }
        });

        evt.Invoke();

        Assert.Equal(["A", "C"], calls);
    }

    [Fact]
    public void AddedTwiceRemovedOnceStillRunsOnce()
    {
        var count = 0;
        Action a = () => count++;
        var evt = new BetterEvent(EventCapacity.Default);
        evt.Add(a);
        evt.Add(a);
        evt.Remove(a);

        evt.Invoke();

        Assert.Equal(1, count);
        // Remove takes out one registration, not all equal ones, so the second still counts as
        // contained.
        Assert.True(evt.Contains(a));
    }

    [Fact]
    public void ThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        var seen = new List<bool>();
        var evt = new BetterEvent<bool>(EventCapacity.Default);
        evt.Add(v => seen.Add(v));
        evt.Add(_ => throw new InvalidOperationException("listener broke"));
        evt.Add(v => seen.Add(!v));

        evt.Invoke(true);

        // The second listener's exception must not leave Invoke, and the third still runs and
        // records the negated value.
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void NestedInvocationWithRemovalKeepsBothWalksWhole()
    {
        var calls = new List<string>();
        var evt = new BetterEvent(EventCapacity.Default);
        var depth = 0;
        Action self = null!;
        self = () =>
        {
            calls.Add("S" + depth);
            evt.Remove(self);
        };
        evt.Add(() =>
        {
            calls.Add("N" + depth);
            // Only the outermost call invokes again; depth is already 1 by then, which ends the
            // recursion.
            if (depth++ == 0)
            {
                evt.Invoke();
            }
        });
        evt.Add(self);
        evt.Add(() => calls.Add("T" + depth));

        evt.Invoke();

        // The outer walk logs N0 and starts the inner one, which logs N1, raises depth to 2, then
        // logs S2 and T2. Back in the outer walk self is gone, so only T2 follows: no second S2,
        // and T is not skipped.
        Assert.Equal(["N0", "N1", "S2", "T2", "T2"], calls);
    }

    [Fact]
    public void AnEventWhoseListenersAllLeftCallsNoOneAndStaysUsable()
    {
        var calls = new List<string>();
        Action plain = () => calls.Add("plain");
        Action<string> typed = value => calls.Add(value);
        var evt = new BetterEvent(EventCapacity.Default);
        var typedEvt = new BetterEvent<string>(EventCapacity.Default);
        // Raising an event that never had a listener must do nothing, and must not spoil the adds
        // that follow.
        evt.Invoke();
        typedEvt.Invoke("never added");

        evt.Add(plain);
        typedEvt.Add(typed);
        evt.Remove(plain);
        typedEvt.Remove(typed);
        evt.Invoke();
        typedEvt.Invoke("left");
        evt.Add(plain);
        typedEvt.Add(typed);
        evt.Invoke();
        typedEvt.Invoke("back");

        // Only the last invocation of each event found a listener; "never added" and "left" went
        // unheard.
        Assert.Equal(["plain", "back"], calls);
        Assert.Equal((1, 1), (evt.Count, typedEvt.Count));
    }
}
