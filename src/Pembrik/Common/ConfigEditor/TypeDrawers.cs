using System.Numerics;
using System.Reflection;

namespace Pembrik.Common.ConfigEditor;

/// <summary>Draws, and lets the developer edit, one field of a type it supports.</summary>
public interface ITypeDrawer
{
    bool IsSupporting(Type type);

    void Draw(RuntimeConfigEditor editor, FieldInfo field, object target);
}

/// <summary>A boolean as a button showing its value; a press flips it.</summary>
public sealed class BoolDrawer : ITypeDrawer
{
    public bool IsSupporting(Type type) => type == typeof(bool);

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object target)
    {
        var value = (bool)field.GetValue(target)!;
        editor.Gui.Label(field.Name);
        if (editor.Gui.Button(value.ToString()))
        {
            field.SetValue(target, !value);
        }
    }
}

/// <summary>Numbers and other primitives, typed in.</summary>
public sealed class PrimitiveDrawer : ITypeDrawer
{
    public bool IsSupporting(Type type) => type.IsPrimitive && !type.IsEnum;

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object target)
    {
        editor.Gui.Label(field.Name);
        editor.DrawPrimitiveInputField(field, target);
    }
}

/// <summary>
/// A nested configuration asset or record, opened one level deeper with "Edit". Our assets and records carry no
/// serialisable mark, so every plain class with public fields counts as one; text, lists and delegates do not.
/// </summary>
public sealed class SerializableObjectDrawer : ITypeDrawer
{
    public bool IsSupporting(Type type) =>
        !type.IsEnum && !type.IsPrimitive && type != typeof(string) && (type.IsDefined(typeof(SerializableAttribute), false) || IsPlainRecord(type));

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object target)
    {
        editor.Gui.Label(field.Name);
        if (editor.Gui.Button("Edit"))
        {
            editor.Select(field.GetValue(target), field.Name);
        }
    }

    private static bool IsPlainRecord(Type type) =>
        type.IsClass && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type)
        && type.GetFields(BindingFlags.Public | BindingFlags.Instance).Length > 0;
}

/// <summary>2D and 3D vectors, one text field per component.</summary>
public sealed class VectorDrawer : ITypeDrawer
{
    public const float ComponentLabelWidth = 20f;
    public const float ComponentFieldWidth = 70f;

    public bool IsSupporting(Type type) => type == typeof(Vector2) || type == typeof(Vector3);

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object target)
    {
        editor.Gui.Label(field.Name);
        var vector = field.GetValue(target)!;
        var changed = false;
        foreach (var component in field.FieldType.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            editor.Gui.Label(component.Name, ComponentLabelWidth);
            changed |= RuntimeConfigEditor.EditPrimitive(editor.Gui, component, vector, ComponentFieldWidth);
        }
        if (changed)
        {
            field.SetValue(target, vector);
        }
    }
}

/// <summary>An enumeration as a button with its value's name; a press moves to the next declared value, wrapping round.</summary>
public sealed class EnumDrawer : ITypeDrawer
{
    public bool IsSupporting(Type type) => type.IsEnum;

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object target)
    {
        var value = field.GetValue(target)!;
        editor.Gui.Label(field.Name);
        if (editor.Gui.Button(value.ToString()!))
        {
            field.SetValue(target, Next(field.FieldType, value));
        }
    }

    /// <summary>The value declared after this one, or the first after the last.</summary>
    public static object Next(Type enumType, object value)
    {
        var declared = enumType.GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.GetValue(null)!).ToList();
        var at = declared.FindIndex(v => v.Equals(value));
        return declared[(at + 1) % declared.Count];
    }
}
