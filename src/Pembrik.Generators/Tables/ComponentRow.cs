/*
 * Holds the in-memory form of the component tables that the emitters read. A ComponentRow belongs
 * to a ContextTable and carries its fields and events. An event points to the row that triggers it
 * and to the listener row that stores its listeners, and that row points back through ListenerOf.
 * These two links are set after construction, and both must be in place before emitting.
 */
using System.Collections.Generic;

namespace Pembrik.Generators.Tables;

/// <summary>
/// Value comes first, so it is the kind of a row whose Kind was not set.
/// </summary>
internal enum ComponentKind
{
    Value,
    Flag,
    Listener,
}

internal enum CleanupKind
{
    None,
    Destroy,
    Remove,
}

internal sealed class Field
{
    public Field(string name, string type)
    {
        Name = name;
        Type = type;
    }

    public string Name { get; }
    /// <summary>
    /// C# source text, pasted unchanged into the generated signatures.
    /// </summary>
    public string Type { get; }
}

/// <summary>One change event: its trigger component, the listener row that holds its listeners and its place in the event feature.</summary>
internal sealed class EventDef
{
    public EventDef(string name, int order, bool isAny, bool isRemoved, ComponentRow trigger)
    {
        Name = name;
        Order = order;
        IsAny = isAny;
        IsRemoved = isRemoved;
        Trigger = trigger;
    }

    public string Name { get; }
    public int Order { get; }
    public bool IsAny { get; }
    public bool IsRemoved { get; }
    public ComponentRow Trigger { get; }
    public ComponentRow? Listener { get; set; }

    /// <summary>
    /// An event named Score gives IScoreListener, OnScore and ScoreEventSystem.
    /// </summary>
    public string InterfaceName => "I" + Name + "Listener";
    public string MethodName => "On" + Name;
    public string SystemName => Name + "EventSystem";

    /// <summary>Removed events and flags pass the entity alone.</summary>
    public IReadOnlyList<Field> PassedFields => IsRemoved ? new List<Field>() : Trigger.Fields;
}

internal sealed class ComponentRow
{
    public ComponentRow(ContextTable table, int line)
    {
        Table = table;
        Line = line;
    }

    public ContextTable Table { get; }
    public int Line { get; }
    /// <summary>
    /// Becomes the component's constant in the lookup class, so it has to match the row's position
    /// in the table's Rows.
    /// </summary>
    public int Index { get; set; }
    public string Name { get; set; } = "";
    public string ClassName { get; set; } = "";
    public ComponentKind Kind { get; set; }
    public List<Field> Fields { get; } = new List<Field>();
    public bool Unique { get; set; }
    /// <summary>
    /// Null means the prefix "is".
    /// </summary>
    public string? FlagPrefix { get; set; }
    public CleanupKind Cleanup { get; set; }
    public int CleanupOrder { get; set; }
    public List<EventDef> Events { get; } = new List<EventDef>();
    /// <summary>
    /// Null means no index; otherwise the row's first field is the key.
    /// </summary>
    public string? EntityIndex { get; set; }
    public string? SharedInterface { get; set; }

    /// <summary>For a listener row: the event whose listeners it holds.</summary>
    public EventDef? ListenerOf { get; set; }
}
