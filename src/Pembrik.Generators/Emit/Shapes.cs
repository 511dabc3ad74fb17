using System.Collections.Generic;
using System.Linq;
using Pembrik.Generators.Tables;

namespace Pembrik.Generators.Emit;

/// <summary>Derived names and signatures that several emitters share.</summary>
internal static class Shapes
{
    public const string GameNamespace = "Pembrik";

    /// <summary>Listener components and their interfaces live outside the game's namespace; every other component inside it.</summary>
    public static string ClassRef(ComponentRow row) =>
        row.Kind == ComponentKind.Listener ? "global::" + row.ClassName : "global::" + GameNamespace + "." + row.ClassName;

    public static string FullName(ComponentRow row) =>
        row.Kind == ComponentKind.Listener ? row.ClassName : GameNamespace + "." + row.ClassName;

    public static string LookupRef(ComponentRow row) => row.Table.Lookup + "." + row.Name;

    public static string Stem(ComponentRow row) => Names.Id(Names.LowerFirst(row.Name));

    public static string FlagProperty(ComponentRow row) => (row.FlagPrefix ?? "is") + row.Name;

    public static string FlagInstance(ComponentRow row) => Names.LowerFirst(row.Name) + "Component";

    /// <summary>The fields of a row; a listener row holds one list of its event's listeners.</summary>
    public static IReadOnlyList<Field> Fields(ComponentRow row) =>
        row.Kind == ComponentKind.Listener && row.ListenerOf != null
            ? new[] { new Field("value", "List<" + row.ListenerOf.InterfaceName + ">") }
            : (IReadOnlyList<Field>)row.Fields;

    public static string Parameters(IEnumerable<Field> fields) =>
        string.Join(", ", fields.Select(f => f.Type + " " + Names.Id(Names.Parameter(f.Name))));

    public static string Arguments(IEnumerable<Field> fields) =>
        string.Join(", ", fields.Select(f => Names.Id(Names.Parameter(f.Name))));

    /// <summary>The listener method's parameters: the changed entity, then the fields named as declared with a lower-case first letter.</summary>
    public static string ListenerParameters(EventDef ev) =>
        string.Join(", ", new[] { ev.Trigger.Table.EntityClass + " entity" }
            .Concat(ev.PassedFields.Select(f => f.Type + " " + Names.Id(Names.LowerFirst(f.Name)))));

    public static string Has(ComponentRow row) =>
        row.Kind == ComponentKind.Flag ? FlagProperty(row) : "has" + row.Name;
}
