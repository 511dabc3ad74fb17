using System.Numerics;
using Pembrik.Engine.Animation;
using Pembrik.Features.Characters;

namespace Pembrik.Scenes;

/// <summary>
/// The characters' animator: idle, a run loop, and the attack, hurt and death clips. The attack clip calls
/// "TriggerAttack" at the moment of its hit, which is what deals the damage; the death clip fades and sinks.
/// </summary>
public static class CharacterAnimations
{
    public const float AttackLength = 0.5f;
    public const float HitTime = 0.25f;

    /// <param name="facing">+1 for a character facing right (the player), -1 for one facing left.</param>
    public static AnimatorController Controller(string name, float facing)
    {
        var controller = new AnimatorController(name)
            .AddTrigger(AnimatorParameters.Attack)
            .AddTrigger(AnimatorParameters.PrepareAttack)
            .AddTrigger(AnimatorParameters.Damaged)
            .AddTrigger(AnimatorParameters.Died)
            .AddBool(AnimatorParameters.Running)
            .AddBool(AnimatorParameters.IsMoving)
            .AddFloat(AnimatorParameters.HurtAmount)
            .AddFloat(AnimatorParameters.DistanceToPlayer);

        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1.2f, loop: true)
            .Add(ClipTrack.Scale(Vector3.One, new Vector3(1f, 1.03f, 1f), 0f, 0.6f))
            .Add(ClipTrack.Scale(new Vector3(1f, 1.03f, 1f), Vector3.One, 0.6f, 0.6f)));
        var run = controller.AddState("Running", new AnimationClip("Running", 0.4f, loop: true)
            .Add(ClipTrack.Position(Vector3.Zero, new Vector3(0f, 0.12f, 0f), 0f, 0.2f))
            .Add(ClipTrack.Position(new Vector3(0f, 0.12f, 0f), Vector3.Zero, 0.2f, 0.2f)));
        var lunge = new Vector3(0.6f * facing, 0f, 0f);
        var attackClip = new AnimationClip("Attack", AttackLength)
            .Add(ClipTrack.Position(Vector3.Zero, lunge, 0f, HitTime))
            .Add(ClipTrack.Position(lunge, Vector3.Zero, HitTime, AttackLength - HitTime))
            .AddEvent(HitTime, "TriggerAttack");
        // The hero's blow lands with a jolt of the camera; the enemies' do not, so the two sides feel apart.
        if (facing > 0f)
            attackClip.AddEvent(HitTime, "TriggerCameraShake");
        var attack = controller.AddState("Attack", attackClip);
        var prepare = controller.AddState("PrepareAttack", new AnimationClip("PrepareAttack", 0.3f)
            .Add(ClipTrack.Scale(Vector3.One, new Vector3(1.08f, 0.94f, 1f), 0f, 0.15f))
            .Add(ClipTrack.Scale(new Vector3(1.08f, 0.94f, 1f), Vector3.One, 0.15f, 0.15f)));
        // A hit flashes the character white for a tenth of a second.
        var damaged = controller.AddState("Damaged", new AnimationClip("Damaged", 0.2f)
            .Add(ClipTrack.Tint(new Vector4(3f, 3f, 3f, 1f), Vector4.One, 0f, 0.1f))
            .Add(ClipTrack.Position(Vector3.Zero, new Vector3(-0.15f * facing, 0f, 0f), 0f, 0.1f))
            .Add(ClipTrack.Position(new Vector3(-0.15f * facing, 0f, 0f), Vector3.Zero, 0.1f, 0.1f)));
        var died = controller.AddState("Died", new AnimationClip("Died", 0.6f)
            .Add(ClipTrack.Tint(Vector4.One, new Vector4(1f, 1f, 1f, 0f), 0f, 0.6f))
            .Add(ClipTrack.Position(Vector3.Zero, new Vector3(0f, -0.4f, 0f), 0f, 0.6f)));

        controller.AddAnyStateTransition(died).When(AnimatorParameters.Died);
        controller.AddAnyStateTransition(attack).When(AnimatorParameters.Attack);
        controller.AddAnyStateTransition(damaged).When(AnimatorParameters.Damaged).ToSelf();
        idle.AddTransition(prepare).When(AnimatorParameters.PrepareAttack);
        idle.AddTransition(run).When(AnimatorParameters.Running);
        run.AddTransition(idle).When(AnimatorParameters.Running, AnimatorConditionMode.IfNot);
        foreach (var once in new[] { attack, prepare, damaged })
            once.AddTransition(idle).AfterExitTime();
        return controller;
    }

    /// <summary>The puff of a death: nothing until "Death", then it swells and fades.</summary>
    public static AnimatorController Smoke()
    {
        var controller = new AnimatorController("Smoke").AddTrigger("Death");
        var rest = controller.AddState("Rest", new AnimationClip("Rest", 1f, loop: true)
            .Add(ClipTrack.Tint(new Vector4(1f, 1f, 1f, 0f), new Vector4(1f, 1f, 1f, 0f), 0f, 1f)));
        var puff = controller.AddState("Puff", new AnimationClip("Puff", 0.7f)
            .Add(ClipTrack.Scale(new Vector3(0.4f), new Vector3(1.3f), 0f, 0.7f))
            .Add(ClipTrack.Tint(Vector4.One, new Vector4(1f, 1f, 1f, 0f), 0.1f, 0.6f)));
        controller.AddAnyStateTransition(puff).When("Death");
        puff.AddTransition(rest).AfterExitTime();
        return controller;
    }
}
