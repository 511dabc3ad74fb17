/*
 * Checks how ContactTracker turns the touches reported during a step into Enter, Stay and Exit
 * changes. Each test reports pairs with Touch, closes the step with EndStep and reads the changes
 * that call returns. A pair held from an earlier step and not touched again comes out as Exit,
 * unless one of its members was forgotten.
 */
using Pembrik.Engine.Physics;

namespace Pembrik.Engine.Tests.Physics;

public class ContactTrackerTests
{
    /// <summary>
    /// Defines no equality, so two bodies match only by reference; the name feeds the text compared
    /// in the ordering test.
    /// </summary>
    private sealed class Body(string name)
    {
        public override string ToString() => name;
    }

    [Fact]
    public void ALastingContactEntersOnceStaysWhileTouchingAndExitsOnce()
    {
        var tracker = new ContactTracker<Body>();
        Body a = new("a"), b = new("b");
        var phases = new List<ContactPhase>();
        var touching = new[] { false, true, true, true, false, false };

        foreach (var touch in touching)
        {
            if (touch)
            {
                tracker.Touch(a, b, default);
            }
            // EndStep runs on untouched steps too, because that is where the Exit appears. The six
            // steps give four phases: the first and the last yield nothing.
            phases.AddRange(tracker.EndStep().Select(c => c.Phase));
        }

        Assert.Equal([ContactPhase.Enter, ContactPhase.Stay, ContactPhase.Stay, ContactPhase.Exit], phases);
    }

    [Fact]
    public void APairReportedInEitherOrderIsOnePairAndKeepsItsFirstOrder()
    {
        var tracker = new ContactTracker<Body>();
        Body a = new("a"), b = new("b");
        tracker.Touch(a, b, default);
        tracker.EndStep();

        // Both orders within one step must still give a single Stay, with A and B as first
        // reported.
        tracker.Touch(b, a, default);
        tracker.Touch(a, b, default);
        var stay = Assert.Single(tracker.EndStep());

        Assert.Equal(ContactPhase.Stay, stay.Phase);
        Assert.Same(a, stay.A);
        Assert.Same(b, stay.B);
    }

    [Fact]
    public void SeveralPairsChangeIndependentlyAndExitsComeAfterTheOthers()
    {
        var tracker = new ContactTracker<Body>();
        Body a = new("a"), b = new("b"), c = new("c");
        tracker.Touch(a, b, default);
        tracker.EndStep();

        tracker.Touch(a, c, default);
        var changes = tracker.EndStep().Select(x => $"{x.A}{x.B} {x.Phase}");

        Assert.Equal(["ac Enter", "ab Exit"], changes);
    }

    [Fact]
    public void ForgottenMembersLeaveWithoutAnExit()
    {
        var tracker = new ContactTracker<Body>();
        Body a = new("a"), b = new("b");
        tracker.Touch(a, b, default);
        tracker.EndStep();

        tracker.Forget(b);

        Assert.Empty(tracker.EndStep());
        Assert.Equal(0, tracker.Count);
    }
}
