/*
 * Runs an Animator inside a headless host and checks what it does to the scene: calls on sibling
 * behaviours, movement of the transform, and its response to the time scale. Character boots a
 * host with one player that has the controller from AttackController and a HitReceiver. The tests
 * then step the host, set the Attack trigger and step on, because the animator only moves forward
 * with the host's frames. HitReceiver records each call with its game time, which the tests
 * compare with the event times in the clip.
 */
using System.Numerics;
using Pembrik.Engine.Animation;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Animation;

public class AnimatorComponentTests
{
    /// <summary>
    /// Idle loops until the trigger sends it to Attack. The lunge goes one unit along X and back
    /// within 0.5 s, so its offset is zero again when the state ends.
    /// </summary>
    private static AnimatorController AttackController()
    {
        var c = new AnimatorController("Player").AddTrigger("Attack");
        var idle = c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var lunge = new AnimationClip("Attack", 0.5f)
            .Add(ClipTrack.Position(Vector3.Zero, new Vector3(1f, 0f, 0f), 0f, 0.25f))
            .Add(ClipTrack.Position(new Vector3(1f, 0f, 0f), Vector3.Zero, 0.25f, 0.25f))
            .AddEvent(0.3f, "TriggerAttack")
            .AddEvent(0.35f, "TriggerCameraShake", "strong");
        var attack = c.AddState("Attack", lunge);
        idle.AddTransition(attack).When("Attack");
        attack.AddTransition(idle).AfterExitTime(1f);
        return c;
    }

    /// <summary>
    /// The method names must match the event names in the clip, since that is how the calls find
    /// them. One method takes no parameter and the other takes the event's argument, so both shapes
    /// are exercised.
    /// </summary>
    private sealed class HitReceiver : Behaviour
    {
        public List<(string Name, float GameTime, object? Argument)> Calls { get; } = [];

        public void TriggerAttack() => Calls.Add((nameof(TriggerAttack), Runtime.Time.Time, null));

        public void TriggerCameraShake(object? argument) => Calls.Add((nameof(TriggerCameraShake), Runtime.Time.Time, argument));
    }

    private static (Pembrik.Engine.Platform.HeadlessHost Host, Animator Animator, HitReceiver Receiver) Character(bool unscaled = false)
    {
        Animator animator = null!;
        HitReceiver receiver = null!;
        var host = SceneHost.Boot(scene =>
        {
            var player = scene.CreateObject("Player");
            animator = player.AddComponent<Animator>();
            animator.Controller = AttackController();
            animator.UseUnscaledTime = unscaled;
            receiver = player.AddComponent<HitReceiver>();
        });
        return (host, animator, receiver);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void HitEventsCallTheBehavioursAtTheirClipTimeOnScaledTime(float timeScale)
    {
        var (host, animator, receiver) = Character();
        host.Step();
        host.Runtime.Time.TimeScale = timeScale;
        var attackStart = host.Runtime.Time.Time;

        animator.SetTrigger("Attack");
        // 120 steps are 2 real seconds; even at scale 0.5 that is 1 s of game time, enough to
        // finish the 0.5 s attack and return to Idle.
        host.Step(120);

        // An event fires on the frame that reaches its time, so it can be late by up to one frame
        // of game time. At scale 3 a frame is 0.05 s, and the first call may land anywhere from
        // 0.3 to about 0.35.
        var frame = 1f / 60f * timeScale;
        Assert.Equal(["TriggerAttack", "TriggerCameraShake"], receiver.Calls.Select(c => c.Name));
        Assert.InRange(receiver.Calls[0].GameTime - attackStart, 0.3f, 0.3f + frame + 1e-3f);
        Assert.InRange(receiver.Calls[1].GameTime - attackStart, 0.35f, 0.35f + frame + 1e-3f);
        Assert.Equal("strong", receiver.Calls[1].Argument);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void APausedGameHoldsScaledAnimatorsButNotUnscaledOnes()
    {
        var (scaledHost, scaled, scaledReceiver) = Character();
        var (realHost, real, realReceiver) = Character(unscaled: true);
        foreach (var (host, animator) in new[] { (scaledHost, scaled), (realHost, real) })
        {
            host.Step();
            host.Runtime.Time.TimeScale = 0f;
            animator.SetTrigger("Attack");
            host.Step(60);
        }

        Assert.Empty(scaledReceiver.Calls);
        Assert.Equal(2, realReceiver.Calls.Count);
    }

    [Fact]
    public void AnimatedOffsetsRideOnTopOfOtherMovementAndComeBackOut()
    {
        var (host, animator, _) = Character();
        host.Step();
        animator.SetTrigger("Attack");
        // 15 steps are 0.25 s, about the peak of the lunge; the range leaves room for a frame
        // either way.
        host.Step(15);
        var t = animator.Transform;
        Assert.InRange(t.LocalPosition.X, 0.5f, 1f);

        // Something else moves the character during its attack (an enemy's step, say).
        t.LocalPosition += new Vector3(0f, 2f, 0f);
        host.Step(60);

        // X is back at 0 while the 2 units added on Y remain, so the animator takes out only its
        // own offset and does not restore a stored position.
        Assert.Equal(0f, t.LocalPosition.X, 4);
        Assert.Equal(2f, t.LocalPosition.Y, 4);
    }

    [Fact]
    public void ACloneGetsItsOwnAnimatorState()
    {
        var (host, animator, _) = Character();
        host.Step();

        // The copy is made before the trigger is set, so a shared state machine would show up as
        // both animators being in Attack.
        var copy = SceneObject.Instantiate(animator.SceneObject).GetComponent<Animator>()!;
        animator.SetTrigger("Attack");
        host.Step(2);

        Assert.Equal("Attack", animator.CurrentStateName);
        Assert.Equal("Idle", copy.CurrentStateName);
    }
}
