namespace Pembrik.Common.Util;

/// <summary>Marks a text field as naming a resource of the given type, for content tools that offer a picker.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ResourceAttribute(Type type) : Attribute
{
    public readonly Type type = type;
}

/// <summary>Shows a field in content tools only while the named bool property is true, or the named enum property holds one of the values.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ToggleAttribute : Attribute
{
    public readonly string propertyName;
    public readonly string? enumValue;
    public readonly IReadOnlyList<string> enumValues;

    public ToggleAttribute(string propertyName)
    {
        this.propertyName = propertyName;
        enumValues = [];
    }

    public ToggleAttribute(string propertyName, string enumValue)
    {
        this.propertyName = propertyName;
        this.enumValue = enumValue;
        enumValues = [enumValue];
    }

    public ToggleAttribute(string propertyName, params string[] enumValues)
    {
        this.propertyName = propertyName;
        this.enumValues = enumValues;
    }
}
