using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>Fades and switches off input for a whole UI subtree; nested groups combine (see <see cref="GroupState"/>).</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    public GroupState Apply(GroupState above) => above.Then(Math.Clamp(Alpha, 0f, 1f), Interactable, BlocksRaycasts, IgnoreParentGroups);

    /// <summary>What the groups on an object and above it add up to, outermost first.</summary>
    public static GroupState StateAt(SceneObject sceneObject)
    {
        var groups = sceneObject.GetComponentsInParent<CanvasGroup>();
        var state = GroupState.Open;
        // Nearest first from the query; walk outermost first, so a group ignoring its parents resets what came before.
        for (var i = groups.Length - 1; i >= 0; i--)
        {
            if (groups[i].Enabled) state = groups[i].Apply(state);
        }

        return state;
    }
}
