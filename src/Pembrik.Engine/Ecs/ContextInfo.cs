namespace Pembrik.Engine.Ecs;

/// <summary>Describes a context: its name and, in index order, the names and classes of its components.</summary>
public sealed class ContextInfo(string name, string[] componentNames, Type[] componentTypes)
{
    public string Name { get; } = name;

    public string[] ComponentNames { get; } = componentNames;

    public Type[] ComponentTypes { get; } = componentTypes;

    /// <summary>The component's name for messages; falls back to the index when the description has no name for it.</summary>
    public string NameOf(int index) =>
        (uint)index < (uint)ComponentNames.Length ? ComponentNames[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
