using System.Collections;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Timing;

namespace Pembrik.Engine.Scenes;

/// <summary>
/// A component with a lifecycle. Awake runs the first time its object is active in a loaded scene,
/// OnEnable/OnDisable whenever it starts or stops taking part, Start before its first Update,
/// OnDestroy at the end of the frame it was destroyed in (only if it had woken).
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCancellation;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            Lifecycle.Refresh(this);
        }
    }

    /// <summary>True between OnEnable and OnDisable: enabled on an object active in a loaded scene.</summary>
    public bool IsActiveAndEnabled
    {
        get => _isActiveAndEnabled;
        internal set
        {
            if (_isActiveAndEnabled == value) return;
            _isActiveAndEnabled = value;
            // What the interface walk draws and lays out follows what is switched on.
            Transform.MarkChanged();
        }
    }

    private bool _isActiveAndEnabled;

    /// <summary>The runtime of the loaded scene this behaviour is in.</summary>
    public EngineRuntime Runtime =>
        SceneObject.Runtime ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' is not in a scene.");

    /// <summary>Cancelled when this behaviour is destroyed, so awaits started by it can stop with it.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed)
            {
                return new CancellationToken(true);
            }
            _destroyCancellation ??= new CancellationTokenSource();
            return _destroyCancellation.Token;
        }
    }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>True while the loop lists this behaviour, between its enable and its disable.</summary>
    internal bool InLoop { get; set; }

    /// <summary>Where the loop keeps this behaviour in each phase it takes part in.</summary>
    internal BehaviourPhases.Slots PhaseSlots;

    private int _phaseMask = -1;

    /// <summary>The phases this behaviour's type overrides, a bit each.</summary>
    internal int PhaseMask => _phaseMask >= 0 ? _phaseMask : _phaseMask = BehaviourPhases.Of(GetType());

    /// <summary>Runs the routine up to its first yield now; it stops when this behaviour is disabled or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (!IsActiveAndEnabled)
        {
            throw new InvalidOperationException(
                $"Cannot start a coroutine on {GetType().Name} of '{Name}': it is not active and enabled.");
        }
        return Runtime.Coroutines.Start(routine, this);
    }

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.MarkFinished();

    public void StopAllCoroutines() => SceneObject.Runtime?.Coroutines.StopAll(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();
    internal void CancelDestroyToken()
    {
        _destroyCancellation?.Cancel();
        _destroyCancellation?.Dispose();
        _destroyCancellation = null;
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        _destroyCancellation = null;
        IsActiveAndEnabled = false;
        Awoken = false;
        Started = false;
        InLoop = false;
        PhaseSlots = default;
    }
}
