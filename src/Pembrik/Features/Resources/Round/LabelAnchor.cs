using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Resources.Round;

/// <summary>
/// Marks the point in the world where flying coins start or end: the wallet's coins label, or the end-of-run
/// reward label. Its entity goes with the object, so a level loaded afterwards brings its own and no stale one
/// is left behind to be found twice.
/// </summary>
public sealed class LabelAnchor : Behaviour
{
    public enum Kind
    {
        Coins,
        ExtraReward,
    }

    public Kind kind;

    private MetaEntity? _entity;

    [Inject]
    public void Init(Contexts contexts)
    {
        _entity = contexts.meta.CreateEntity();
        if (kind == Kind.Coins)
            _entity.AddCoinsLabel(Transform);
        else
            _entity.AddExtraRewardLabel(Transform);
    }

    protected override void OnDestroy()
    {
        _entity?.Destroy();
        _entity = null;
    }
}
