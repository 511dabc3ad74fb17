using Pembrik.Engine.Diagnostics;

namespace Pembrik.Engine.Animation;

/// <summary>
/// One running animator of a controller: parameter values, the current state and its time. Advanced
/// by a delta; exit-time transitions and clip events are placed at their exact times inside the
/// delta, so a long frame fires the same events, in the same order, as many short ones.
/// </summary>
public sealed partial class AnimatorStateMachine
{
    // Bounds the work of one step when states chain without time passing (zero-length clips).
    private const int MaxTransitionsPerStep = 32;

    private readonly Dictionary<int, ParameterSlot> _parameters = [];
    private AnimatorState? _current;
    private float _stateTime;
    private bool _started;
    private bool _firesStartEvents;
    private int _entries;

    public AnimatorStateMachine(AnimatorController controller)
    {
        Controller = controller;
        foreach (var p in controller.Parameters)
        {
            _parameters[p.Id] = new ParameterSlot(p) { Value = p.DefaultValue };
        }
    }

    public AnimatorController Controller { get; }

    /// <summary>The object whose animator runs this machine; none for a machine run on its own.</summary>
    public Scenes.SceneObject? Owner { get; init; }

    /// <summary>Reached clip events, in time order.</summary>
    public event Action<AnimationEvent>? EventReached;

    /// <summary>Raised after a state is entered (also re-entered), after its behaviours ran.</summary>
    public event Action<AnimatorState>? StateEntered;

    public event Action<AnimatorState>? StateExited;

    /// <summary>Multiplies every state's speed; 0 holds the animation.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => _current ?? Controller.DefaultState;

    /// <summary>Seconds of clip time since the current state was entered (not wrapped).</summary>
    public float StateTime => _stateTime;

    /// <summary>Progress through the current clip: 1 at its end, 2.5 half-way through the third loop.</summary>
    public float NormalizedTime => CurrentState?.Clip is { Length: > 0f } clip ? _stateTime / clip.Length : 1f;

    public bool IsInState(string stateName) => CurrentState?.Name == stateName;

    /// <summary>Jumps to a state at once, as if a transition had been taken.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = Controller.FindState(stateName);
        if (state is null)
        {
            DebugLog.Warning($"Animator '{Controller.Name}': no state '{stateName}'.");
            return;
        }
        if (!_started)
        {
            _started = true;
            NotifyMachine(exit: false);
        }
        Enter(state, normalizedTime * (state.Clip?.Length ?? 0f));
    }

    /// <summary>Back to the default state and default parameter values, as when the animator was made.</summary>
    public void Rebind()
    {
        foreach (var slot in _parameters.Values)
        {
            slot.Value = slot.Parameter.DefaultValue;
        }
        if (_started)
        {
            NotifyMachine(exit: true);
        }
        _current = null;
        _stateTime = 0f;
        _started = false;
    }

    public void Advance(float delta)
    {
        if (!_started)
        {
            _started = true;
            NotifyMachine(exit: false);
            if (Controller.DefaultState is not { } first)
            {
                return;
            }
            Enter(first, 0f);
        }
        if (_current is null)
        {
            return;
        }
        var remaining = Math.Max(0f, delta) * Speed;
        var transitions = 0;
        if (TakeConditionTransition())
        {
            transitions++;
        }
        while (transitions < MaxTransitionsPerStep)
        {
            var state = _current!;
            var rate = state.Speed;
            var span = remaining * rate;
            var end = _stateTime + span;
            var exit = NextExitTransition(state, _stateTime, end);
            var until = exit?.At ?? end;
            if (!FireEvents(state, _stateTime, until))
            {
                return;
            }
            if (exit is null)
            {
                _stateTime = end;
                return;
            }
            remaining = rate > 0f ? Math.Max(0f, remaining - (exit.Value.At - _stateTime) / rate) : 0f;
            _stateTime = exit.Value.At;
            Take(exit.Value.Transition);
            transitions++;
            if (TakeConditionTransition())
            {
                transitions++;
            }
        }
        DebugLog.Warning($"Animator '{Controller.Name}': more than {MaxTransitionsPerStep} transitions in one step; check for a loop of empty states.");
    }

    private void NotifyMachine(bool exit)
    {
        var pathId = AnimatorIds.Of(Controller.Name);
        foreach (var state in Controller.States)
        {
            foreach (var behaviour in state.Behaviours)
            {
                if (exit)
                {
                    behaviour.OnStateMachineExit(this, pathId);
                }
                else
                {
                    behaviour.OnStateMachineEnter(this, pathId);
                }
            }
        }
    }

    /// <summary>The pose of the current clip at the current time.</summary>
    public ClipPose Sample()
    {
        if (CurrentState?.Clip is not { } clip)
        {
            return ClipPose.Rest;
        }
        var time = clip.Loop && clip.Length > 0f ? _stateTime % clip.Length : Math.Min(_stateTime, clip.Length);
        return clip.Sample(time);
    }

    private void Enter(AnimatorState state, float time)
    {
        if (_current is { } leaving)
        {
            for (var i = 0; i < leaving.Behaviours.Count; i++)
            {
                var behaviour = leaving.Behaviours[i];
                behaviour.OnStateExit(this, leaving);
            }
            StateExited?.Invoke(leaving);
        }
        _current = state;
        _stateTime = Math.Max(0f, time);
        _firesStartEvents = true;
        _entries++;
        for (var i = 0; i < state.Behaviours.Count; i++)
        {
            var behaviour = state.Behaviours[i];
            behaviour.OnStateEnter(this, state);
        }
        StateEntered?.Invoke(state);
    }

    private void Take(AnimatorTransition transition)
    {
        ConsumeTriggers(transition);
        Enter(transition.Destination, 0f);
    }

    /// <summary>Fires the events in (from, to], and at from itself right after entering. False when a handler changed the state.</summary>
    private bool FireEvents(AnimatorState state, float from, float to)
    {
        var includeFrom = _firesStartEvents;
        _firesStartEvents = false;
        if (state.Clip is not { Events.Count: > 0 } clip || to < from)
        {
            return true;
        }
        var entry = _entries;
        var length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            return FireWindow(clip, 0f, from, to, includeFrom, entry);
        }
        var cycle = MathF.Floor(from / length);
        var last = MathF.Floor(to / length);
        for (; cycle <= last; cycle++)
        {
            if (!FireWindow(clip, cycle * length, from, to, includeFrom, entry))
            {
                return false;
            }
        }
        return true;
    }

    private bool FireWindow(AnimationClip clip, float cycleStart, float from, float to, bool includeFrom, int entry)
    {
        for (var i = 0; i < clip.Events.Count; i++)
        {
            var e = clip.Events[i];
            var at = cycleStart + e.Time;
            var inside = at > from || (includeFrom && at == from);
            if (!inside || at > to)
            {
                continue;
            }
            EventReached?.Invoke(e);
            if (_entries != entry)
            {
                return false;
            }
        }
        return true;
    }
}
