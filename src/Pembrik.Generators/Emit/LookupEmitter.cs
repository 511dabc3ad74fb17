/*
 * Writes a context's static lookup class: a constant index per component, their total, and arrays
 * of names and types. Entity members and matchers use the constants, and the context constructor
 * passes on the total and both arrays.
 */
using System.Linq;
using Pembrik.Generators.Tables;

namespace Pembrik.Generators.Emit;

internal static class LookupEmitter
{
    public static string Emit(ContextTable table, string[] usings)
    {
        var code = new Code(usings).Line("namespace " + Shapes.GameNamespace + ";").Line();
        code.Line("/// <summary>The fixed component indices of the " + table.Name.ToLowerInvariant() + " context.</summary>");
        code.Open("public static class " + table.Lookup);
        foreach (var row in table.Rows)
        {
            // The arrays below follow row position, so Index must equal it: three rows need 0, 1
            // and 2, with TotalComponents 3.
            code.Line("public const int " + row.Name + " = " + row.Index + ";");
        }

        code.Line().Line("public const int TotalComponents = " + table.Rows.Count + ";").Line();
        code.Open("public static readonly string[] componentNames =");
        foreach (var row in table.Rows)
        {
            code.Line("\"" + row.Name + "\",");
        }

        code.Close("};").Line();
        code.Open("public static readonly global::System.Type[] componentTypes =");
        foreach (var row in table.Rows)
        {
            code.Line("typeof(" + Shapes.ClassRef(row) + "),");
        }

        code.Close("};");
        code.Close();
        return code.ToString();
    }
}
