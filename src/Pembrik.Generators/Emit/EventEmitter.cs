/*
 * Writes the systems that call listeners when a component is added or removed, and a feature that
 * runs them in order. Emit sorts the events and uses that one list for both the classes and the
 * feature. EmitSystem builds a system from its trigger, filter and execute steps, and EmitDispatch
 * writes the inner loop over the listeners. An event marked IsAny tells listeners held by any
 * entity in the context; otherwise the changed entity must hold the listeners itself.
 */
using System.Linq;
using Pembrik.Generators.Tables;

namespace Pembrik.Generators.Emit;

/// <summary>One reactive event system per event, and the context's event feature in table order.</summary>
internal static class EventEmitter
{
    public static string Emit(ContextTable table, string[] usings)
    {
        // OrderBy is stable, so events with equal Order keep their table order.
        var events = table.Rows.SelectMany(r => r.Events).OrderBy(e => e.Order).ToList();
        var code = new Code(usings).Line("namespace " + Shapes.GameNamespace + ";").Line();
        foreach (var ev in events)
        {
            EmitSystem(code, ev);
            code.Line();
        }

        code.Line("/// <summary>Tells the listeners of the " + table.Name.ToLowerInvariant() + " context's events, in this fixed order.</summary>");
        code.Open("public sealed class " + table.Name + "EventSystems : global::Pembrik.Engine.Ecs.Feature");
        code.Open("public " + table.Name + "EventSystems(Contexts contexts)");
        foreach (var ev in events)
        {
            code.Line("Add(new " + ev.SystemName + "(contexts));");
        }

        code.Close();
        code.Close();
        return code.ToString();
    }

    static void EmitSystem(Code code, EventDef ev)
    {
        var table = ev.Trigger.Table;
        var entity = table.EntityClass;
        var listener = ev.Listener!;
        var trigger = ev.Trigger;
        var listenerStem = Shapes.Stem(listener);
        var present = "entity." + Shapes.Has(trigger);
        var passed = ev.PassedFields;
        var readsRecord = passed.Count > 0;
        // The leading commas let the text follow entity directly: one field amount gives (entity,
        // component.amount), and no fields give (entity). The order must match
        // Shapes.ListenerParameters, which also starts from PassedFields.
        var arguments = string.Concat(passed.Select(f => ", component." + Names.Id(f.Name)));

        code.Open("public sealed class " + ev.SystemName + " : global::Pembrik.Engine.Ecs.ReactiveSystem<" + entity + ">");
        if (ev.IsAny)
        {
            code.Line("readonly global::Pembrik.Engine.Ecs.IGroup<" + entity + "> _listeners;");
            code.Line("readonly List<" + entity + "> _entityBuffer;");
        }

        code.Line("readonly List<" + ev.InterfaceName + "> _listenerBuffer;");
        code.Line();
        code.Open("public " + ev.SystemName + "(Contexts contexts) : base(contexts." + table.ContextsField + ")");
        // Listener holders can be entities other than the changed one, so the system keeps a group
        // of them and a buffer to read it into.
        if (ev.IsAny)
        {
            code.Line("_listeners = contexts." + table.ContextsField + ".GetGroup(" + table.MatcherClass + "." + listener.Name + ");");
            code.Line("_entityBuffer = new List<" + entity + ">();");
        }

        code.Line("_listenerBuffer = new List<" + ev.InterfaceName + ">();");
        code.Close().Line();

        code.Line("protected override global::Pembrik.Engine.Ecs.ICollector<" + entity + "> GetTrigger(global::Pembrik.Engine.Ecs.IContext<" + entity + "> context) =>");
        code.Line("    context.CreateCollector(" + table.MatcherClass + "." + trigger.Name + (ev.IsRemoved ? ".Removed()" : ".Added()") + ");");
        code.Line();
        // With trigger Health and listener row HealthListener, an added event filters on
        // entity.hasHealth && entity.hasHealthListener. A removed event puts ! before the first
        // test, and an IsAny event leaves out the second.
        var filter = (ev.IsRemoved ? "!" : "") + present + (ev.IsAny ? "" : " && entity.has" + listener.Name);
        code.Line("protected override bool Filter(" + entity + " entity) => " + filter + ";");
        code.Line();
        code.Open("protected override void Execute(List<" + entity + "> entities)");
        code.Open("foreach (var entity in entities)");
        // Flag and removed events pass no fields, so they have no component to read and need no
        // second presence test.
        if (readsRecord)
        {
            code.Line("// A listener of an earlier entity may have taken this one's component away.");
            code.Open("if (!" + present + ")");
            code.Line("continue;");
            code.Close().Line();
            code.Line("var component = entity." + Shapes.Stem(trigger) + ";");
        }

        if (ev.IsAny)
        {
            code.Open("foreach (var holder in _listeners.GetEntities(_entityBuffer))");
            EmitDispatch(code, "holder", listener, listenerStem, ev, arguments);
            code.Close();
        }
        else
        {
            EmitDispatch(code, "entity", listener, listenerStem, ev, arguments);
        }

        code.Close();
        code.Close();
        code.Close();
    }

    static void EmitDispatch(Code code, string holder, ComponentRow listener, string listenerStem, EventDef ev, string arguments)
    {
        // The emitted continue needs an enclosing loop: it moves on to the next holder for an
        // IsAny event and to the next changed entity otherwise.
        code.Line("// Skip holders that lost their listeners during this dispatch; copy the list so listeners may register or release.");
        code.Open("if (!" + holder + ".has" + listener.Name + ")");
        code.Line("continue;");
        code.Close().Line();
        code.Line("_listenerBuffer.Clear();");
        // Since the loop runs over this copy, a listener released during the dispatch is still
        // called this round, and one added then has to wait for a later event.
        code.Line("_listenerBuffer.AddRange(" + holder + "." + listenerStem + ".value);");
        code.Open("foreach (var listener in _listenerBuffer)");
        code.Line("listener." + ev.MethodName + "(entity" + arguments + ");");
        code.Close();
    }
}
