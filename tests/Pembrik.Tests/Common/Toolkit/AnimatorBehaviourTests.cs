/*
 * Runs animator state behaviours inside a small real state machine and reads the parameters they
 * write. MachineWith builds the machine with the behaviour on "Pick", and the tests then enter and
 * leave that state with Play. Random behaviours are entered repeatedly through EnterTimes, which
 * collects one value per entry. The cooldown test replaces the clock, so time moves only when the
 * test sets it.
 */
using Pembrik.Common.Timing;
using Pembrik.Common.Toolkit;
using Pembrik.Common.Toolkit.Animation;
using Pembrik.Common.Util;
using Pembrik.Engine.Animation;

namespace Pembrik.Tests.Common.Toolkit;

public sealed class AnimatorBehaviourTests
{
    private sealed class ManualClock : IFrameClock
    {
        public int FrameCount => 0;
        public float Time { get; set; }
    }

    private const string Parameter = "variant";

    /// <summary>A machine whose state "Pick" carries the behaviour; re-playing the state enters it again.</summary>
    private static AnimatorStateMachine MachineWith(AnimatorStateBehaviour behaviour)
    {
        var controller = new AnimatorController("Test").AddInt(Parameter).AddFloat(Parameter + "F").AddTrigger("hit");
        controller.AddState("Idle");
        controller.AddState("Pick").AddBehaviour(behaviour);
        var machine = new AnimatorStateMachine(controller);
        machine.Advance(0f);
        return machine;
    }

    /// <summary>
    /// Going back to "Idle" after each read makes the next Play a fresh entry, so the behaviour
    /// acts once per round.
    /// </summary>
    private static List<int> EnterTimes(AnimatorStateMachine machine, int times, Func<int> read)
    {
        var seen = new List<int>();
        for (var i = 0; i < times; i++)
        {
            machine.Play("Pick");
            seen.Add(read());
            machine.Play("Idle");
        }
        return seen;
    }

    [Fact]
    public void SetIntActsOnTheMomentItIsSetFor()
    {
        var onExit = new SetInt { propertyName = Parameter, value = 7, when = StateAction.Exit };
        var machine = MachineWith(onExit);
        machine.Play("Pick");
        // Entering leaves the parameter at its initial 0, because this behaviour waits for the
        // exit.
        Assert.Equal(0, machine.GetInteger(Parameter));
        machine.Play("Idle");
        Assert.Equal(7, machine.GetInteger(Parameter));

        // No moment is given here, so this also pins down that the default is to act on entering.
        var onEnter = MachineWith(new SetInt { propertyName = Parameter, value = 3 });
        onEnter.Play("Pick");
        Assert.Equal(3, onEnter.GetInteger(Parameter));
    }

    [Fact]
    public void FireTriggerOnEnterSetsTheTrigger()
    {
        var machine = MachineWith(new FireTriggerOnEnter { triggerName = "hit" });
        machine.Play("Pick");
        Assert.True(machine.GetTrigger("hit"));
    }

    [Fact]
    public void RandomIntWithoutRepeatAlternatesOverTwoValuesAndRepeatsASingleOne()
    {
        var pair = MachineWith(new SetRandomInt { propertyName = Parameter, min = 0, max = 1, dontRepeat = true, random = new Random(5) });
        var seen = EnterTimes(pair, 8, () => pair.GetInteger(Parameter));
        // With only 0 and 1 to draw from, no two neighbours being equal means strict alternation.
        for (var i = 1; i < seen.Count; i++)
        {
            Assert.NotEqual(seen[i - 1], seen[i]);
        }

        // One value to draw from: it is the answer every time, where redrawing until it differs would never end.
        var single = MachineWith(new SetRandomInt { propertyName = Parameter, min = 4, max = 4, dontRepeat = true });
        Assert.Equal([4, 4, 4], EnterTimes(single, 3, () => single.GetInteger(Parameter)));
    }

    [Fact]
    public void RoundedRandomFloatStaysWithinTheTruncatedBoundsBothIncluded()
    {
        // The bounds 1.7 and 3.2 truncate to 1 and 3, so 1, 2 and 3 are the possible results. The
        // fixed seed keeps the 60 draws the same on each run, and they must reach all three.
        var machine = MachineWith(new SetRandomFloat { propertyName = Parameter + "F", min = 1.7f, max = 3.2f, roundToInt = true, random = new Random(1) });
        var seen = EnterTimes(machine, 60, () => (int)machine.GetFloat(Parameter + "F"));
        Assert.Equal([1, 2, 3], seen.Distinct().Order());
    }

    [Fact]
    public void WeightedDrawWithCooldownHoldsTheDefaultAfterARareDraw()
    {
        var clock = new ManualClock();
        // All weight on index 1: every allowed draw is the rare, non-default value.
        var weights = new WeightedRandomConfig([new("common", 0), new("rare", 1)]);
        var behaviour = new SetRandomWeightedFloatWithCooldown { propertyName = Parameter + "F", weights = weights, clock = clock, cooldown = 5f };
        var machine = MachineWith(behaviour);

        (float Time, float Expected)[] entries = [(1f, 0f), (4.9f, 0f), (5f, 1f), (9.9f, 0f), (10f, 1f)];
        foreach (var (time, expected) in entries)
        {
            clock.Time = time;
            machine.Play("Pick");
            Assert.True(expected == machine.GetFloat(Parameter + "F"), $"entry at {time} s");
            machine.Play("Idle");
        }
    }
}
