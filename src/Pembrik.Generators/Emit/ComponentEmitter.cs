/*
 * Builds C# source text for component classes and for the interfaces their event listeners
 * implement. Each method fills its own Code buffer and returns it as a string, sharing no state
 * with the other.
 */
using System.Collections.Generic;
using System.Linq;
using Pembrik.Generators.Tables;

namespace Pembrik.Generators.Emit;

/// <summary>Component classes (once per class, however many contexts use it) and listener interfaces.</summary>
internal static class ComponentEmitter
{
    public static string EmitComponents(IEnumerable<ComponentRow> rows, string[] usings)
    {
        var code = new Code(usings);
        var emitted = new HashSet<string>();
        // Add returns false for a class name already seen, so the first row with that name
        // supplies the fields and later ones are skipped.
        foreach (var row in rows.Where(r => emitted.Add(r.ClassName)))
        {
            // Listener components are written outside the game namespace, so the block is opened
            // and closed only for other kinds.
            var inGame = row.Kind != ComponentKind.Listener;
            if (inGame)
            {
                code.Open("namespace " + Shapes.GameNamespace);
            }

            code.Open("public sealed partial class " + row.ClassName + " : global::Pembrik.Engine.Ecs.IComponent");
            foreach (var field in Shapes.Fields(row))
            {
                code.Line("public " + field.Type + " " + Names.Id(field.Name) + " = default!;");
            }

            code.Close();
            if (inGame)
            {
                code.Close();
            }

            code.Line();
        }

        return code.ToString();
    }

    public static string EmitListenerInterfaces(ContextTable table, string[] usings)
    {
        var code = new Code(usings);
        // The interfaces sit in the global namespace, so their signatures need this using to name
        // game types.
        code.Line("using " + Shapes.GameNamespace + ";").Line();
        foreach (var ev in table.Rows.SelectMany(r => r.Events))
        {
            code.Open("public interface " + ev.InterfaceName);
            code.Line("void " + ev.MethodName + "(" + Shapes.ListenerParameters(ev) + ");");
            code.Close().Line();
        }

        return code.ToString();
    }
}
