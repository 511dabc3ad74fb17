/*
 * Tests the animator's state machine alone, without a host or scene, by feeding Advance with exact
 * time steps. Most tests share the Character controller, set parameters, advance, and then look at
 * the current state or at the log that Recorded fills from the machine's events. A step can be
 * longer than a clip, so several tests check that events, transitions and leftover time come out
 * right within a single Advance. The two behaviour classes at the end listen to state changes and
 * set parameters from inside them.
 */
using Pembrik.Engine.Animation;

namespace Pembrik.Engine.Tests.Animation;

public class AnimatorStateMachineTests
{
    /// <summary>A character: looping idle, an attack with a hit and a shake, any-state hurt, a run on a bool.</summary>
    private static AnimatorController Character()
    {
        var c = new AnimatorController("Character").AddTrigger("Attack").AddTrigger("Damaged").AddBool("Running").AddFloat("HurtAmount");
        var idle = c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var attack = c.AddState("Attack", new AnimationClip("Attack", 0.5f).AddEvent(0.3f, "TriggerAttack").AddEvent(0.35f, "TriggerCameraShake"));
        var hurt = c.AddState("Hurt", new AnimationClip("Hurt", 0.2f));
        var run = c.AddState("Run", new AnimationClip("Run", 0.4f, loop: true).AddEvent(0f, "Step"));
        idle.AddTransition(attack).When("Attack");
        idle.AddTransition(run).When("Running");
        run.AddTransition(idle).When("Running", AnimatorConditionMode.IfNot);
        // Exit time is a fraction of the clip and not a number of seconds: 1 means Attack is left
        // at 0.5 s and Hurt at 0.2 s.
        attack.AddTransition(idle).AfterExitTime(1f);
        hurt.AddTransition(idle).AfterExitTime(1f);
        // This applies from whatever state is current, so Hurt can interrupt Idle, Run or Attack
        // without a transition on each of them.
        c.AddAnyStateTransition(hurt).When("Damaged");
        return c;
    }

    /// <summary>
    /// Subscribes before the first Advance, so the entry into the start state is logged too. Clip
    /// events and state entries go into one list, which lets a test check their order relative to
    /// each other.
    /// </summary>
    private static (AnimatorStateMachine Animator, List<(string Name, float Time)> Log) Recorded(AnimatorController controller)
    {
        var animator = new AnimatorStateMachine(controller);
        var log = new List<(string, float)>();
        var clock = 0f;
        animator.EventReached += e => log.Add((e.FunctionName, clock));
        animator.StateEntered += s => log.Add(("enter " + s.Name, clock));
        return (animator, log);
    }

    /// <summary>
    /// The frame lengths and time scales vary the size of a step from 1/120 s to 0.1 s; in each
    /// case the hit must come exactly once.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f)]
    [InlineData(1f / 60f, 0.5f)]
    [InlineData(1f / 60f, 2f)]
    [InlineData(0.1f, 1f)]
    public void HitEventFiresOnTheFrameThatReachesItsTime(float frame, float timeScale)
    {
        var animator = new AnimatorStateMachine(Character());
        var hits = new List<float>();
        var elapsed = 0f;
        animator.EventReached += e =>
        {
            if (e.FunctionName == "TriggerAttack")
            {
                hits.Add(elapsed);
            }
        };
        // A step of zero enters the start state without using any time, so the attack below starts
        // its clip from a known point.
        animator.Advance(0f);
        animator.SetTrigger("Attack");

        while (elapsed < 2f)
        {
            // Time is added before Advance so that the handler, which runs inside Advance, reads
            // the time at the end of the current frame.
            elapsed += frame * timeScale;
            animator.Advance(frame * timeScale);
        }

        var hit = Assert.Single(hits);
        // With a 0.1 s step the allowed range is 0.3 to 0.4, and the small extra absorbs float
        // rounding in the running sum.
        Assert.InRange(hit, 0.3f, 0.3f + frame * timeScale + 1e-4f);
        Assert.Equal("Idle", animator.CurrentState?.Name);
    }

    [Fact]
    public void OneLongStepPlaysTheAttackThroughAndBackToIdle()
    {
        var (animator, log) = Recorded(Character());
        animator.Advance(0f);
        animator.SetTrigger("Attack");

        // One step covers the whole attack: 0.5 s goes to Attack and the other 1.5 s is carried
        // into Idle. Idle's clip is only 1 s long, so the 1.5 below also shows that StateTime
        // keeps counting across loops.
        animator.Advance(2f);

        Assert.Equal(["enter Idle", "enter Attack", "TriggerAttack", "TriggerCameraShake", "enter Idle"], log.Select(l => l.Name));
        Assert.Equal(1.5f, animator.StateTime, 4);
        Assert.False(animator.GetTrigger("Attack"));
    }

    [Fact]
    public void LoopingClipsFireTheirEventsOncePerLoopWhateverTheStep()
    {
        foreach (var step in new[] { 0.05f, 0.4f, 1.3f })
        {
            var (animator, log) = Recorded(Character());
            // Set before the first Advance, so the machine passes through Idle into Run at once
            // and the run gets the full 2 seconds.
            animator.SetBool("Running", true);
            var t = 0f;
            while (t + step <= 2f)
            {
                animator.Advance(step);
                t += step;
            }
            // Plays whatever the whole steps left over, so each case covers 2 s. A step of 1.3
            // fits once and leaves 0.7 here, which still has to cross more than one loop.
            animator.Advance(2f - t);

            // Steps at 0, 0.4, ..., 2.0 of the run: the first on entry, one per loop after.
            Assert.Equal(6, log.Count(l => l.Name == "Step"));
        }
    }

    [Fact]
    public void ATriggerWaitsUntilATransitionUsesIt()
    {
        var animator = new AnimatorStateMachine(Character());
        animator.SetBool("Running", true);
        animator.Advance(0.1f);

        animator.SetTrigger("Attack");
        animator.Advance(0.1f);
        Assert.Equal("Run", animator.CurrentState?.Name);
        // Run has no transition that uses Attack, so the trigger must still be set after an
        // Advance that evaluated Run's transitions.
        Assert.True(animator.GetTrigger("Attack"));

        // Run leads to Attack only by way of Idle: clearing the bool opens the way to Idle, and
        // Idle's transition then uses up the waiting trigger. The 0.2 s advanced here is less than
        // the attack's 0.5 s, so Attack is still current when checked.
        animator.SetBool("Running", false);
        animator.Advance(0.1f);
        animator.Advance(0.1f);
        Assert.Equal("Attack", animator.CurrentState?.Name);
        Assert.False(animator.GetTrigger("Attack"));
    }

    [Fact]
    public void AnyStateTransitionsWinButDoNotRestartTheirOwnStateUnlessAllowed()
    {
        var (animator, log) = Recorded(Character());
        animator.Advance(0.1f);

        animator.SetTrigger("Damaged");
        animator.Advance(0.05f);
        animator.SetTrigger("Damaged");
        animator.Advance(0.05f);

        // The second trigger came while Hurt was current. It neither restarted the state nor was
        // used up, so it is still waiting.
        Assert.Equal(1, log.Count(l => l.Name == "enter Hurt"));
        Assert.True(animator.GetTrigger("Damaged"));
        // Hurt has had 0.1 s, so this step passes its end at 0.2 s and has 0.1 s left. That is too
        // short to finish a second Hurt, so the count stays at two.
        animator.Advance(0.2f);
        // Back in idle the waiting trigger takes the character straight into Hurt again.
        Assert.Equal(2, log.Count(l => l.Name == "enter Hurt"));
    }

    [Fact]
    public void FloatAndIntConditionsCompareWithTheirThreshold()
    {
        var c = new AnimatorController("Bars").AddFloat("HurtAmount").AddInt("Variant");
        var calm = c.AddState("Calm");
        var hurt = c.AddState("Hurt");
        var special = c.AddState("Special");
        calm.AddTransition(hurt).When("HurtAmount", AnimatorConditionMode.Greater, 0.5f);
        calm.AddTransition(special).When("Variant", AnimatorConditionMode.Equals, 2);
        var animator = new AnimatorStateMachine(c);

        // Exactly the threshold: Greater is strict, so 0.5 does not pass, and Variant 1 fails the
        // equality with 2.
        animator.SetFloat("HurtAmount", 0.5f);
        animator.SetInteger("Variant", 1);
        animator.Advance(0.1f);
        Assert.Equal("Calm", animator.CurrentState?.Name);

        // HurtAmount is still 0.5, so the int condition alone decides the move to Special.
        animator.SetInteger("Variant", 2);
        animator.Advance(0.1f);
        Assert.Equal("Special", animator.CurrentState?.Name);
    }

    [Fact]
    public void StateBehavioursHearExitBeforeEnterAndCanSetParameters()
    {
        var c = new AnimatorController("Fx").AddTrigger("Go").AddTrigger("Flash");
        var a = c.AddState("A");
        var b = c.AddState("B");
        // One recorder serves both states, so the exit from A and the entry into B land in the
        // same list and their order can be compared.
        var recorder = new RecordingBehaviour();
        a.AddBehaviour(recorder);
        b.AddBehaviour(recorder);
        b.AddBehaviour(new FireOnEnter("Flash"));
        a.AddTransition(b).When("Go");
        var animator = new AnimatorStateMachine(c);
        animator.Advance(0f);

        animator.SetTrigger("Go");
        animator.Advance(0.1f);

        Assert.Equal(["enter A", "exit A", "enter B"], recorder.Calls);
        // No transition uses Flash, so the trigger set during B's entry is still there to be read
        // afterwards.
        Assert.True(animator.GetTrigger("Flash"));
    }

    [Fact]
    public void AHandlerThatChangesStateStopsTheOldClipEvents()
    {
        var (animator, log) = Recorded(Character());
        // Changes state from inside the event callback, in the middle of an Advance that still has
        // the shake at 0.35 s ahead of it.
        animator.EventReached += e =>
        {
            if (e.FunctionName == "TriggerAttack")
            {
                animator.Play("Hurt");
            }
        };
        animator.Play("Attack");

        animator.Advance(1f);

        Assert.DoesNotContain(log, l => l.Name == "TriggerCameraShake");
        // Hurt lasts only 0.2 s, so still being in it after a 1 s step shows that the rest of the
        // step is not played on in the state chosen by the handler.
        Assert.Equal("Hurt", animator.CurrentState?.Name);
    }

    [Fact]
    public void MissingParametersAreIgnoredAndRebindRestoresDefaults()
    {
        var animator = new AnimatorStateMachine(Character());
        // The controller has no Jump or Flying: setting an unknown trigger must not throw, and
        // reading an unknown bool gives false.
        animator.SetTrigger("Jump");
        Assert.False(animator.GetBool("Flying"));

        animator.SetBool("Running", true);
        animator.Advance(0.1f);
        animator.Rebind();
        // A zero step makes the rebound machine enter its start state without moving time. The
        // earlier step had taken it to Run, so Idle here comes from the rebind.
        animator.Advance(0f);

        Assert.False(animator.GetBool("Running"));
        Assert.Equal("Idle", animator.CurrentState?.Name);
    }

    [Fact]
    public void SpeedZeroHoldsTimeAndEvents()
    {
        var (animator, log) = Recorded(Character());
        animator.Play("Attack");
        animator.Speed = 0f;

        animator.Advance(5f);

        // Compared without a tolerance, because a speed of zero must add no time at all, even for
        // a 5 s step.
        Assert.Equal(0f, animator.StateTime);
        Assert.DoesNotContain(log, l => l.Name == "TriggerAttack");
    }

    /// <summary>
    /// Logs entries and exits by state name, so a test can read the order in which the machine
    /// calls its behaviours.
    /// </summary>
    private sealed class RecordingBehaviour : AnimatorStateBehaviour
    {
        public List<string> Calls { get; } = [];

        public override void OnStateEnter(AnimatorStateMachine animator, AnimatorState state) => Calls.Add("enter " + state.Name);

        public override void OnStateExit(AnimatorStateMachine animator, AnimatorState state) => Calls.Add("exit " + state.Name);
    }

    /// <summary>
    /// Sets a trigger while the machine is in the middle of a transition, to show that parameters
    /// can be written from inside a state callback.
    /// </summary>
    private sealed class FireOnEnter(string trigger) : AnimatorStateBehaviour
    {
        public override void OnStateEnter(AnimatorStateMachine animator, AnimatorState state) => animator.SetTrigger(trigger);
    }
}
