namespace Pembrik.Engine.Ui;

/// <summary>
/// What the canvas groups above an element add up to: alphas multiply, and one group that is not
/// interactable or does not block raycasts turns that off for everything under it.
/// </summary>
public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static GroupState Open => new(1f, true, true);

    /// <summary>This state under a further group; a group that ignores its parents starts afresh.</summary>
    public GroupState Then(float alpha, bool interactable, bool blocksRaycasts, bool ignoreParentGroups = false) => ignoreParentGroups
        ? new GroupState(alpha, interactable, blocksRaycasts)
        : new GroupState(Alpha * alpha, Interactable && interactable, BlocksRaycasts && blocksRaycasts);
}
