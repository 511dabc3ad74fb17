/*
 * Builds the C# source of one context's cleanup code as a string. Rows with a cleanup kind are
 * sorted once, then walked twice: first to write a system class for each, then to write a feature
 * whose constructor adds those systems in the same sequence. Both passes take the class name from
 * SystemName, so declaration and use agree.
 */
using System.Linq;
using Pembrik.Generators.Tables;

namespace Pembrik.Generators.Emit;

/// <summary>One cleanup system per component marked for cleanup, and the feature that runs them in table order.</summary>
internal static class CleanupEmitter
{
    /// <summary>
    /// A Destroy row "Hit" in table "Game" gives "DestroyHitGameSystem"; the table name keeps
    /// systems apart when contexts share a component.
    /// </summary>
    public static string SystemName(ComponentRow row) =>
        (row.Cleanup == CleanupKind.Destroy ? "Destroy" : "Remove") + row.Name + row.Table.Name + "System";

    public static string Emit(ContextTable table, string[] usings)
    {
        var entity = table.EntityClass;
        // OrderBy is stable, so rows with equal CleanupOrder keep their table order.
        var rows = table.Rows.Where(r => r.Cleanup != CleanupKind.None).OrderBy(r => r.CleanupOrder).ToList();
        var code = new Code(usings).Line("namespace " + Shapes.GameNamespace + ";").Line();
        foreach (var row in rows)
        {
            var name = SystemName(row);
            code.Open("public sealed class " + name + " : global::Pembrik.Engine.Ecs.ICleanupSystem");
            code.Line("readonly global::Pembrik.Engine.Ecs.IGroup<" + entity + "> _group;");
            code.Line("readonly List<" + entity + "> _buffer;");
            code.Line();
            code.Open("public " + name + "(Contexts contexts)");
            code.Line("_group = contexts." + table.ContextsField + ".GetGroup(" + table.MatcherClass + "." + row.Name + ");");
            code.Line("_buffer = new List<" + entity + ">();");
            code.Close().Line();
            code.Open("public void Cleanup()");
            code.Line("// Work on a copy: each change below takes the entity out of the group.");
            code.Open("foreach (var entity in _group.GetEntities(_buffer))");
            // Destroy ends the whole entity; otherwise a flag is cleared through its property and
            // other kinds through their Remove method.
            code.Line(row.Cleanup == CleanupKind.Destroy ? "entity.Destroy();"
                : row.Kind == ComponentKind.Flag ? "entity." + Shapes.FlagProperty(row) + " = false;"
                : "entity.Remove" + row.Name + "();");
            code.Close();
            code.Close();
            code.Close().Line();
        }

        // Written even when no row needs cleanup, with an empty constructor.
        code.Open("public sealed class " + table.Name + "CleanupSystems : global::Pembrik.Engine.Ecs.Feature");
        code.Open("public " + table.Name + "CleanupSystems(Contexts contexts)");
        foreach (var row in rows)
        {
            code.Line("Add(new " + SystemName(row) + "(contexts));");
        }

        code.Close();
        code.Close();
        return code.ToString();
    }
}
