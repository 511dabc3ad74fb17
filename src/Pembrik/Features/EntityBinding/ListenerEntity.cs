namespace Pembrik.Features.EntityBinding;

/// <summary>
/// A game entity that exists only to carry a view's listeners. It is held, so a level reset that destroys it cannot
/// hand the same object to someone else before the view lets go.
/// </summary>
public sealed class ListenerEntity
{
    private readonly object _owner;
    private GameEntity? _entity;

    public ListenerEntity(object owner) => _owner = owner;

    /// <summary>The live listener entity, made anew when there is none or the last one was destroyed by a reset.</summary>
    public GameEntity Get(GameContext game)
    {
        if (_entity is { IsEnabled: true })
            return _entity;
        Release();
        _entity = game.CreateEntity();
        _entity.Retain(_owner);
        return _entity;
    }

    public bool IsLive => _entity is { IsEnabled: true };

    /// <summary>Destroys the entity unless a reset has already, and lets go of it.</summary>
    public void Release()
    {
        if (_entity == null)
            return;
        if (_entity.IsEnabled)
            _entity.Destroy();
        _entity.Release(_owner);
        _entity = null;
    }
}
