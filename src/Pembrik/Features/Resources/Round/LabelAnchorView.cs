using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Resources.Round;

/// <summary>
/// A point in the world that flying coins start from or land on, published as a unique meta component on an entity
/// of its own. The level scene brings its anchors back with every level, so an anchor removes its component with
/// its entity when it goes: the next level's anchor is then the only holder, and the unique lookup never sees two.
/// </summary>
public abstract class LabelAnchorView : Behaviour
{
    private readonly ListenerEntity _entity;
    private MetaEntity? _holder;

    protected LabelAnchorView() => _entity = new ListenerEntity(this);

    [Inject]
    public void Init(Contexts contexts)
    {
        _holder = _entity.Get(contexts.meta);
        Publish(_holder, Transform);
    }

    /// <summary>Puts the anchor's transform on its entity.</summary>
    protected abstract void Publish(MetaEntity entity, Transform transform);

    /// <summary>Takes the anchor's component off its entity.</summary>
    protected abstract void Withdraw(MetaEntity entity);

    protected override void OnDestroy()
    {
        if (_entity.IsLive && _holder != null)
            Withdraw(_holder);
        _entity.Release();
        _holder = null;
    }
}

/// <summary>The wallet's coins label, where flying coins land.</summary>
public sealed class AddCoinsLabelComponent : LabelAnchorView
{
    protected override void Publish(MetaEntity entity, Transform transform) => entity.ReplaceCoinsLabel(transform);

    protected override void Withdraw(MetaEntity entity)
    {
        if (entity.hasCoinsLabel)
            entity.RemoveCoinsLabel();
    }
}

/// <summary>The end-of-run reward label, where the collected coins start their flight.</summary>
public sealed class AddExtraRewardLabelComponent : LabelAnchorView
{
    protected override void Publish(MetaEntity entity, Transform transform) => entity.AddExtraRewardLabel(transform);

    protected override void Withdraw(MetaEntity entity)
    {
        if (entity.hasExtraRewardLabel)
            entity.RemoveExtraRewardLabel();
    }
}
