namespace Pembrik.Engine.Ecs;

/// <summary>A named group of systems; the game's system groups derive from it.</summary>
public class Feature : Systems
{
    public Feature()
    {
        Name = GetType().Name;
    }

    public Feature(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public override string ToString() => Name;
}
