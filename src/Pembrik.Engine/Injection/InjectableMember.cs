/*
 * Pairs one reflected field or property with the InjectionPoint that describes what to resolve for
 * it, so a caller can read Point, resolve a value and pass it to Set without knowing which kind of
 * member it holds.
 */
using System.Reflection;

namespace Pembrik.Engine.Injection;

/// <summary>A field or property marked for injection, with its setter.</summary>
internal sealed class InjectableMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public InjectableMember(FieldInfo field, InjectAttribute attribute)
    {
        this._field = field;
        Point = new InjectionPoint(field.FieldType, attribute.Id, attribute.Optional, $"field {TypeNames.Of(field.DeclaringType!)}.{field.Name}");
    }

    public InjectableMember(PropertyInfo property, InjectAttribute attribute)
    {
        // SetMethod also finds a private setter, so only a property without any set or init
        // accessor is refused, and that happens while the type is examined, before an object is
        // touched.
        if (property.SetMethod is null)
        {
            throw new InjectionException($"Property {TypeNames.Of(property.DeclaringType!)}.{property.Name} is marked [Inject] but has no setter.");
        }

        this._property = property;
        Point = new InjectionPoint(property.PropertyType, attribute.Id, attribute.Optional, $"property {TypeNames.Of(property.DeclaringType!)}.{property.Name}");
    }

    public InjectionPoint Point { get; }

    public void Set(object target, object? value)
    {
        if (_field is not null)
        {
            _field.SetValue(target, value);
        }
        else
        {
            _property!.SetValue(target, value);
        }
    }
}
