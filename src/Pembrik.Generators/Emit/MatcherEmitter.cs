/*
 * Writes a context's static matcher class. A property per component returns a matcher that is
 * built on first read and kept in a static field, and the AllOf and AnyOf methods forward to the
 * engine with the entity type filled in. Groups and collectors in the other generated classes are
 * requested through these properties.
 */
using Pembrik.Generators.Tables;

namespace Pembrik.Generators.Emit;

/// <summary>One cached single-component matcher per component, and the compound builders.</summary>
internal static class MatcherEmitter
{
    public static string Emit(ContextTable table, string[] usings)
    {
        var entity = table.EntityClass;
        var matcher = "global::Pembrik.Engine.Ecs.IMatcher<" + entity + ">";
        var framework = "global::Pembrik.Engine.Ecs.Matcher<" + entity + ">";
        var code = new Code(usings).Line("namespace " + Shapes.GameNamespace + ";").Line();
        code.Open("public static class " + table.MatcherClass);
        foreach (var row in table.Rows)
        {
            code.Line("static " + matcher + "? _matcher" + row.Name + ";");
        }

        code.Line();
        foreach (var row in table.Rows)
        {
            // Once the field is filled, a read costs one null test; Cache runs while it is still
            // null.
            code.Line("public static " + matcher + " " + row.Name + " => _matcher" + row.Name + " ?? Cache(ref _matcher" + row.Name + ", " + Shapes.LookupRef(row) + ");");
        }

        code.Line();
        code.Line("public static global::Pembrik.Engine.Ecs.IAllOfMatcher<" + entity + "> AllOf(params int[] indices) => " + framework + ".AllOf(indices);");
        code.Line();
        code.Line("public static global::Pembrik.Engine.Ecs.IAllOfMatcher<" + entity + "> AllOf(params " + matcher + "[] matchers) => " + framework + ".AllOf(matchers);");
        code.Line();
        code.Line("public static global::Pembrik.Engine.Ecs.IAnyOfMatcher<" + entity + "> AnyOf(params int[] indices) => " + framework + ".AnyOf(indices);");
        code.Line();
        code.Line("public static global::Pembrik.Engine.Ecs.IAnyOfMatcher<" + entity + "> AnyOf(params " + matcher + "[] matchers) => " + framework + ".AnyOf(matchers);");
        code.Line();
        code.Line("// The first matcher stored wins, so every reader shares one object even when two threads race on first use.");
        code.Open("static " + matcher + " Cache(ref " + matcher + "? slot, int index)");
        // The cast gives access to ComponentNames, which must be set before the matcher is
        // published below, so that no other thread can see it without names.
        code.Line("var built = (" + framework + ")" + framework + ".AllOf(index);");
        code.Line("built.ComponentNames = " + table.Lookup + ".componentNames;");
        // CompareExchange returns the slot's previous value: null means this matcher was stored
        // and is returned, and otherwise the one already there is used.
        code.Line("return global::System.Threading.Interlocked.CompareExchange(ref slot, built, null) ?? built;");
        code.Close();
        code.Close();
        return code.ToString();
    }
}
