/*
 * Writes the source that spans several contexts, working from all tables at once.
 * EmitSharedInterfaces declares the interfaces that let code handle entities of different contexts
 * alike; EntityEmitter adds the same names to the entity classes' base lists. EmitIndexes gathers
 * the rows that name an entity index and walks them three times: for the name constants, for the
 * registration method and for the typed lookups. The generated lookups depend on that registration
 * having run first.
 */
using System.Collections.Generic;
using System.Linq;
using Pembrik.Generators.Tables;

namespace Pembrik.Generators.Emit;

/// <summary>
/// The parts of the context set that the tables declare: the shared-component interfaces, the entity
/// index names and their registration, and the lookups by key.
/// </summary>
internal static class ContextsEmitter
{
    public static string EmitSharedInterfaces(IEnumerable<ContextTable> tables, string[] usings)
    {
        var code = new Code(usings).Line("namespace " + Shapes.GameNamespace + ";").Line();
        var seen = new HashSet<string>();
        // The null test must come before seen.Add, which records the name and returns false on a
        // repeat. The first row in table order thus defines the interface, and the members of
        // later rows sharing it must fit those signatures.
        foreach (var row in tables.SelectMany(t => t.Rows).Where(r => r.SharedInterface != null && seen.Add(r.SharedInterface!)))
        {
            code.Line("/// <summary>The " + row.Name + " members of every entity class whose context has that component.</summary>");
            code.Open("public interface " + row.SharedInterface + " : global::Pembrik.Engine.Ecs.IEntity");
            code.Line(Shapes.ClassRef(row) + " " + Shapes.Stem(row) + " { get; }");
            code.Line("bool has" + row.Name + " { get; }");
            code.Line("void Add" + row.Name + "(" + Shapes.Parameters(row.Fields) + ");");
            code.Line("void Replace" + row.Name + "(" + Shapes.Parameters(row.Fields) + ");");
            code.Line("void Remove" + row.Name + "();");
            code.Close().Line();
        }

        return code.ToString();
    }

    public static string EmitIndexes(IReadOnlyList<ContextTable> tables, string[] usings)
    {
        var indexed = tables.SelectMany(t => t.Rows).Where(r => r.EntityIndex != null).ToList();
        var code = new Code(usings).Line("namespace " + Shapes.GameNamespace + ";").Line();
        code.Open("public sealed partial class Contexts");
        // Rows may share an index name, for instance in two contexts, but a constant can be
        // declared just once.
        foreach (var name in indexed.Select(r => r.EntityIndex!).Distinct())
        {
            code.Line("public const string " + name + " = \"" + name + "\";");
        }

        code.Line();
        code.Line("/// <summary>Registers the primary entity indexes, in table order, while the contexts are still empty.</summary>");
        code.Line("[global::Pembrik.Engine.Ecs.PostConstructor]");
        code.Open("public void InitializeEntityIndices()");
        foreach (var row in indexed)
        {
            var table = row.Table;
            // The first field is the key, so an indexed row needs at least one field; further
            // fields play no part in the index.
            var field = row.Fields[0];
            var context = table.ContextsField;
            code.Line(context + ".AddEntityIndex(new global::Pembrik.Engine.Ecs.PrimaryEntityIndex<" + table.EntityClass + ", " + field.Type + ">(");
            code.Line("    " + row.EntityIndex + ",");
            code.Line("    " + context + ".GetGroup(" + table.MatcherClass + "." + row.Name + "),");
            // The key comes from the component handed to the callback if there is one, and
            // otherwise from the component now on the entity.
            code.Line("    (entity, component) => ((" + Shapes.ClassRef(row) + "?)component ?? entity." + Shapes.Stem(row) + ")." + Names.Id(field.Name) + "));");
        }

        code.Close();
        code.Close().Line();

        code.Line("/// <summary>Finds an entity by the key of a primary entity index.</summary>");
        code.Open("public static class ContextsExtensions");
        var first = true;
        foreach (var row in indexed)
        {
            var table = row.Table;
            var field = row.Fields[0];
            var parameter = Names.Id(Names.LowerFirst(field.Name));
            if (!first)
            {
                code.Line();
            }

            first = false;
            code.Line("public static " + table.EntityClass + "? GetEntityWith" + row.Name + "(this " + table.ContextClass + " context, " + field.Type + " " + parameter + ") =>");
            // The cast must name the same entity and key types as the registration above; both
            // take them from the same row. Rows of the same name in two contexts become overloads
            // told apart by the context parameter.
            code.Line("    ((global::Pembrik.Engine.Ecs.PrimaryEntityIndex<" + table.EntityClass + ", " + field.Type + ">)context.GetEntityIndex(Contexts." + row.EntityIndex + ")).GetEntity(" + parameter + ");");
        }

        code.Close();
        return code.ToString();
    }
}
