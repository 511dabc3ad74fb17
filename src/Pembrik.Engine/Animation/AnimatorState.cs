/*
 * Holds one node of a controller's graph: name, clip and speed are fixed at construction, while
 * transitions and behaviours are appended later, keep the order they were added in, and are
 * exposed as read-only lists.
 */
namespace Pembrik.Engine.Animation;

/// <summary>A state of a controller: the clip it plays, at what speed, and where it can go.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly List<AnimatorStateBehaviour> _behaviours = [];

    /// <summary>
    /// AnimatorController.AddState calls this after rejecting a duplicate name, and makes the first
    /// state the default.
    /// </summary>
    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; }

    /// <summary>
    /// Hashed again on each read, so keep the result where it is compared often.
    /// </summary>
    public int NameId => AnimatorIds.Of(Name);

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public IReadOnlyList<AnimatorStateBehaviour> Behaviours => _behaviours;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        _transitions.Add(transition);
        return transition;
    }

    public AnimatorState AddBehaviour(AnimatorStateBehaviour behaviour)
    {
        _behaviours.Add(behaviour);
        return this;
    }

    public override string ToString() => Name;
}
