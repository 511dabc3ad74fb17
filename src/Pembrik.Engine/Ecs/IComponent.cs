namespace Pembrik.Engine.Ecs;

/// <summary>Marks a class of public fields as a component that entities can carry.</summary>
public interface IComponent
{
}
