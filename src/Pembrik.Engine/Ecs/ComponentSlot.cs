namespace Pembrik.Engine.Ecs;

/// <summary>
/// A component reference in an array. An array of an interface type checks the type of every instance stored into
/// it; an array of these does not, and the entity layer stores components on every add, replace and pool push.
/// </summary>
internal struct ComponentSlot
{
    public IComponent? Component;
}
