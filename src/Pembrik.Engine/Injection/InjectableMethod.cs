/*
 * Turns the parameter list of a constructor or method into InjectionPoint values in declaration
 * order, so resolved values can be passed to Method by position.
 */
using System.Reflection;

namespace Pembrik.Engine.Injection;

/// <summary>A constructor or injection method together with the points its parameters need.</summary>
internal sealed class InjectableMethod
{
    public InjectableMethod(MethodBase method)
    {
        Method = method;
        var owner = TypeNames.Of(method.DeclaringType!);
        var name = method is ConstructorInfo ? "constructor" : method.Name;
        Parameters = method.GetParameters().Select(p =>
        {
            // Null for an unmarked parameter, which then has no id and is required, unless it
            // declares a default value, which InjectionPoint also counts as optional.
            var attribute = p.GetCustomAttribute<InjectAttribute>();
            return new InjectionPoint(
                p.ParameterType,
                attribute?.Id,
                attribute?.Optional ?? false,
                $"parameter '{p.Name}' of {owner}.{name}",
                p.HasDefaultValue ? p.DefaultValue : null,
                p.HasDefaultValue);
        }).ToArray();
    }

    public MethodBase Method { get; }

    public InjectionPoint[] Parameters { get; }
}
