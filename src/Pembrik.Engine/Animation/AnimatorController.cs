namespace Pembrik.Engine.Animation;

/// <summary>
/// The definition of an animator: parameters, states with their clips, transitions. One controller can
/// drive many animators; each <see cref="AnimatorStateMachine"/> keeps its own parameter values and time.
/// Behaviours added to states are shared by every animator of the controller, so they should keep no
/// per-animator state.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyStateTransitions = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions checked from every state, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>The state an animator starts in: the first added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorController AddParameter(string parameterName, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (_parameters.Exists(p => p.Name == parameterName))
        {
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{parameterName}'.", nameof(parameterName));
        }
        _parameters.Add(new AnimatorParameter(parameterName, type, type == AnimatorParameterType.Trigger ? 0f : defaultValue));
        return this;
    }

    public AnimatorController AddTrigger(string parameterName) => AddParameter(parameterName, AnimatorParameterType.Trigger);

    public AnimatorController AddBool(string parameterName, bool defaultValue = false) =>
        AddParameter(parameterName, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddFloat(string parameterName, float defaultValue = 0f) =>
        AddParameter(parameterName, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string parameterName, int defaultValue = 0) =>
        AddParameter(parameterName, AnimatorParameterType.Int, defaultValue);

    public AnimatorState AddState(string stateName, AnimationClip? clip = null, float speed = 1f)
    {
        if (_states.Exists(s => s.Name == stateName))
        {
            throw new ArgumentException($"Controller '{Name}' already has a state '{stateName}'.", nameof(stateName));
        }
        var state = new AnimatorState(stateName, clip, speed);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string stateName) => _states.Find(s => s.Name == stateName);

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }
}
