namespace Pembrik.Engine.Ecs;

/// <summary>Finds entities by a key taken from one of their components.</summary>
public interface IEntityIndex
{
    string Name { get; }

    void Activate();

    void Deactivate();
}
