/*
 * Writes the source of a context's entity class, turning component access by index into named,
 * typed members. Emit first declares an instance for each flag, then walks the rows in table
 * order: flags become a bool property, while value and listener rows get an accessor, a presence
 * test and Add, Replace and Remove methods. Listener rows also get overloads for a single
 * listener, which are built on those value members. ContextEmitter's unique members call what is
 * written here, so names and parameters must stay in step.
 */
using System.Linq;
using Pembrik.Generators.Tables;

namespace Pembrik.Generators.Emit;

/// <summary>The entity class of a context: value, flag and listener-list members for every component.</summary>
internal static class EntityEmitter
{
    public static string Emit(ContextTable table, string[] usings)
    {
        var code = new Code(usings).Line("namespace " + Shapes.GameNamespace + ";").Line();
        // Each name brings its own leading comma, so a table with no shared interfaces adds
        // nothing after the base class.
        var interfaces = table.Rows.Where(r => r.SharedInterface != null).Select(r => ", " + r.SharedInterface);
        code.Open("public sealed partial class " + table.EntityClass + " : global::Pembrik.Engine.Ecs.Entity" + string.Concat(interfaces));
        foreach (var row in table.Rows.Where(r => r.Kind == ComponentKind.Flag))
        {
            // This one instance can sit on many entities at once, so a flag component must hold no
            // state of its own.
            code.Line("static readonly " + Shapes.ClassRef(row) + " " + Shapes.FlagInstance(row) + " = new " + Shapes.ClassRef(row) + "();");
        }

        foreach (var row in table.Rows)
        {
            code.Line();
            if (row.Kind == ComponentKind.Flag)
            {
                EmitFlag(code, row);
            }
            else
            {
                EmitValue(code, row);
            }

            if (row.Kind == ComponentKind.Listener)
            {
                EmitListenerList(code, row);
            }
        }

        code.Close();
        return code.ToString();
    }

    static void EmitValue(Code code, ComponentRow row)
    {
        var cls = Shapes.ClassRef(row);
        var index = Shapes.LookupRef(row);
        // For a listener row this yields a single field named value, a list of the event's
        // listeners, in place of the row's own fields.
        var fields = Shapes.Fields(row);
        code.Line("public " + cls + " " + Shapes.Stem(row) + " => (" + cls + ")GetComponent(" + index + ");");
        code.Line("public bool has" + row.Name + " => HasComponent(" + index + ");");
        foreach (var verb in new[] { "Add", "Replace" })
        {
            code.Line();
            code.Open("public void " + verb + row.Name + "(" + Shapes.Parameters(fields) + ")");
            code.Line("var index = " + index + ";");
            code.Line("var component = CreateComponent<" + cls + ">(index);");
            foreach (var field in fields)
            {
                // A field amount becomes component.amount = newAmount. All fields are assigned, so
                // nothing already in the created component survives.
                code.Line("component." + Names.Id(field.Name) + " = " + Names.Id(Names.Parameter(field.Name)) + ";");
            }

            code.Line(verb + "Component(index, component);");
            code.Close();
        }

        code.Line();
        code.Line("public void Remove" + row.Name + "() => RemoveComponent(" + index + ");");
    }

    static void EmitFlag(Code code, ComponentRow row)
    {
        var index = Shapes.LookupRef(row);
        code.Open("public bool " + Shapes.FlagProperty(row));
        code.Line("get => HasComponent(" + index + ");");
        code.Open("set");
        code.Line("var index = " + index + ";");
        // Setting the current value again does nothing, so AddComponent runs just when the flag is
        // absent and RemoveComponent just when it is present.
        code.Open("if (value == HasComponent(index))");
        code.Line("return;");
        code.Close().Line();
        code.Open("if (value)");
        code.Line("var pool = GetComponentPool(index);");
        code.Line("AddComponent(index, pool.Count > 0 ? pool.Pop() : " + Shapes.FlagInstance(row) + ");");
        code.Close();
        code.Open("else");
        code.Line("RemoveComponent(index);");
        code.Close();
        code.Close();
        code.Close();
    }

    static void EmitListenerList(Code code, ComponentRow row)
    {
        var ev = row.ListenerOf!;
        var stem = Shapes.Stem(row);
        code.Line();
        code.Open("public void Add" + row.Name + "(" + ev.InterfaceName + " value)");
        // An existing list is changed in place and handed back through Replace, so the change
        // still passes through ReplaceComponent. Duplicates aren't filtered: a listener added
        // twice is in the list twice and takes two removals.
        code.Line("var listeners = has" + row.Name + " ? " + stem + ".value : new List<" + ev.InterfaceName + ">();");
        code.Line("listeners.Add(value);");
        code.Line("Replace" + row.Name + "(listeners);");
        code.Close();
        code.Line();
        code.Open("public void Remove" + row.Name + "(" + ev.InterfaceName + " value, bool removeComponentWhenEmpty = true)");
        code.Line("var listeners = " + stem + ".value;");
        code.Line("listeners.Remove(value);");
        // Removing the last listener drops the component by default; with removeComponentWhenEmpty
        // false, the empty list stays and the has member remains true.
        code.Open("if (removeComponentWhenEmpty && listeners.Count == 0)");
        code.Line("Remove" + row.Name + "();");
        code.Close();
        code.Open("else");
        code.Line("Replace" + row.Name + "(listeners);");
        code.Close();
        code.Close();
    }
}
