/*
 * Writes the source of one context class: shared factories, a constructor and members for the rows
 * marked unique. Emit sends flag rows to EmitFlag and the others to EmitValue; both call
 * EmitUniqueEntity first, because the members they write read the accessor it declares. In the
 * generated class that accessor finds the entity carrying the component, and presence, set,
 * replace and remove are built on it. Member names come from Shapes, so they agree with those
 * EntityEmitter gives the entity class.
 */
using System.Linq;
using Pembrik.Generators.Tables;

namespace Pembrik.Generators.Emit;

/// <summary>The context class: construction and the members of its unique components.</summary>
internal static class ContextEmitter
{
    public static string Emit(ContextTable table, string[] usings)
    {
        var entity = table.EntityClass;
        var code = new Code(usings).Line("namespace " + Shapes.GameNamespace + ";").Line();
        code.Open("public sealed partial class " + table.ContextClass + " : global::Pembrik.Engine.Ecs.Context<" + entity + ">");
        code.Line("// Both factories capture nothing, so every context of this kind shares them.");
        code.Line("static readonly global::System.Func<global::Pembrik.Engine.Ecs.IEntity, global::Pembrik.Engine.Ecs.IAerc> AercFactory = entity => new global::Pembrik.Engine.Ecs.SafeAerc(entity);");
        code.Line("static readonly global::System.Func<" + entity + "> EntityFactory = () => new " + entity + "();");
        code.Line();
        code.Line("public " + table.ContextClass + "()");
        // Arguments to base(...) can't use instance members, so the factories passed here have to
        // be static.
        code.Line("    : base(" + table.Lookup + ".TotalComponents, 0, new global::Pembrik.Engine.Ecs.ContextInfo(\"" + table.Name + "\", " +
                  table.Lookup + ".componentNames, " + table.Lookup + ".componentTypes), AercFactory, EntityFactory)");
        code.Line("{").Line("}");
        foreach (var row in table.Rows.Where(r => r.Unique))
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
        }

        code.Line();
        code.Line("// Reading or removing a unique component that no entity carries is a caller error; say so plainly.");
        // Value accessors and Remove methods go through this helper to turn a missing entity into
        // an error naming the component. Flag members don't need it, since for them no entity
        // means false.
        code.Open(entity + " UniqueEntity(" + entity + "? entity, string componentName, string className)");
        code.Line("return entity ?? throw new global::Pembrik.Engine.Ecs.EcsException(\"Could not get \" + componentName + \"!\\n\" + this + \" has no entity with \" + className + \"!\",");
        code.Line("    \"You should check if the context has \" + componentName + \" before reading or removing it.\");");
        code.Close();
        code.Close();
        return code.ToString();
    }

    static void EmitValue(Code code, ComponentRow row)
    {
        var table = row.Table;
        // A row named Score gives score, scoreEntity and _scoreGroup, while the methods keep the
        // capital, as in SetScore.
        var stem = Shapes.Stem(row);
        var fields = row.Fields;
        var full = Shapes.FullName(row);
        EmitUniqueEntity(code, row);
        code.Line("public " + Shapes.ClassRef(row) + " " + stem + " => UniqueEntity(" + stem + "Entity, \"" + row.Name + "\", \"" + full + "\")." + stem + ";");
        code.Line("public bool has" + row.Name + " => " + stem + "Entity != null;");
        code.Line();
        code.Open("public " + table.EntityClass + " Set" + row.Name + "(" + Shapes.Parameters(fields) + ")");
        // The guard comes before CreateEntity, so a refused Set leaves no stray entity behind.
        code.Open("if (has" + row.Name + ")");
        code.Line("throw new global::Pembrik.Engine.Ecs.EcsException(\"Could not set " + row.Name + "!\\n\" + this + \" already has an entity with " + full + "!\",");
        code.Line("    \"You should check if the context already has a " + stem + "Entity before setting it or use context.Replace" + row.Name + "().\");");
        code.Close().Line();
        code.Line("var entity = CreateEntity();");
        code.Line("entity.Add" + row.Name + "(" + Shapes.Arguments(fields) + ");");
        code.Line("return entity;");
        code.Close().Line();
        code.Open("public void Replace" + row.Name + "(" + Shapes.Parameters(fields) + ")");
        // Replace keeps the entity that already carries the component and changes the component on
        // it; with no such entity it falls back to Set, whose guard then passes.
        code.Line("var entity = " + stem + "Entity;");
        code.Open("if (entity == null)");
        code.Line("Set" + row.Name + "(" + Shapes.Arguments(fields) + ");");
        code.Close();
        code.Open("else");
        code.Line("entity.Replace" + row.Name + "(" + Shapes.Arguments(fields) + ");");
        code.Close();
        code.Close().Line();
        // Destroys the whole entity rather than taking the component off, so other components on
        // that entity go with it.
        code.Line("public void Remove" + row.Name + "() => UniqueEntity(" + stem + "Entity, \"" + row.Name + "\", \"" + full + "\").Destroy();");
    }

    // A context keeps every group it made for its life, so the accessor holds on to its own group instead of looking it
    // up by matcher on every read (the game reads its unique entities many times a frame).
    static void EmitUniqueEntity(Code code, ComponentRow row)
    {
        var table = row.Table;
        var stem = Shapes.Stem(row);
        code.Line("private global::Pembrik.Engine.Ecs.IGroup<" + table.EntityClass + ">? _" + stem + "Group;");
        // The first read fetches the group and ??= stores it; a null entity is what the has
        // members and flag getters test for.
        code.Line("public " + table.EntityClass + "? " + stem + "Entity => (_" + stem + "Group ??= GetGroup(" + table.MatcherClass + "." + row.Name + ")).GetSingleEntity();");
    }

    static void EmitFlag(Code code, ComponentRow row)
    {
        var table = row.Table;
        var stem = Shapes.Stem(row);
        var flag = Shapes.FlagProperty(row);
        EmitUniqueEntity(code, row);
        code.Line();
        code.Open("public bool " + flag);
        code.Line("get => " + stem + "Entity != null;");
        code.Open("set");
        code.Line("var entity = " + stem + "Entity;");
        // Returns when the state already matches: true with an entity, or false without one. Past
        // this point false implies an entity exists, which is why the else branch can write
        // entity! without a null check.
        code.Open("if (value == (entity != null))");
        code.Line("return;");
        code.Close().Line();
        code.Open("if (value)");
        code.Line("CreateEntity()." + flag + " = true;");
        code.Close();
        code.Open("else");
        code.Line("entity!.Destroy();");
        code.Close();
        code.Close();
        code.Close();
    }
}
