using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>Fades and switches off input for a whole UI subtree; nested groups combine (see <see cref="GroupState"/>).</summary>
public sealed class CanvasGroup : Behaviour
{
    private bool _interactable = true;
    private bool _ignoreParentGroups;
    private UiSystem? _countedIn;

    private float _alpha = 1f;
    private bool _blocksRaycasts = true;

    public float Alpha { get => _alpha; set => Stamped.Set(ref _alpha, value, Transform); }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (Stamped.Set(ref _interactable, value, Transform)) TellControls();
        }
    }

    public bool BlocksRaycasts { get => _blocksRaycasts; set => Stamped.Set(ref _blocksRaycasts, value, Transform); }

    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            Stamped.Set(ref _ignoreParentGroups, value, Transform);
            Recount();
            TellControls();
        }
    }

    protected override void OnEnable()
    {
        Recount();
        TellControls();
    }

    protected override void OnDisable()
    {
        Recount();
        TellControls();
    }

    /// <summary>The controls below may have turned interactable or not: the UI tints them again this frame.</summary>
    private void TellControls()
    {
        SceneObject.Runtime?.Ui?.GroupsChanged();
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        _countedIn = null;
    }

    /// <summary>Keeps the UI's count of live groups that ignore their parents, so a walk can tell none exist without looking.</summary>
    private void Recount()
    {
        var wanted = _ignoreParentGroups && IsActiveAndEnabled ? Runtime?.Ui : null;
        if (ReferenceEquals(wanted, _countedIn)) return;
        if (_countedIn is not null) _countedIn.GroupsIgnoringParents--;
        _countedIn = wanted;
        if (wanted is not null) wanted.GroupsIgnoringParents++;
    }

    public GroupState Apply(GroupState above) => above.Then(Math.Clamp(Alpha, 0f, 1f), Interactable, BlocksRaycasts, IgnoreParentGroups);

    /// <summary>What the groups on an object and above it add up to.</summary>
    public static GroupState StateAt(SceneObject sceneObject)
    {
        // Alphas multiply and flags AND, so the order does not matter: walk up from the object and
        // stop after a group that ignores its parents. No lists, since controls ask every frame.
        var state = GroupState.Open;
        for (Transform? t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { Enabled: true } group) continue;
                state = new GroupState(state.Alpha * Math.Clamp(group.Alpha, 0f, 1f), state.Interactable && group.Interactable, state.BlocksRaycasts && group.BlocksRaycasts);
                if (group.IgnoreParentGroups) return state;
            }
        }

        return state;
    }
}
