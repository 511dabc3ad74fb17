using System.Reflection;
using Pembrik.Engine.Ecs;

namespace Pembrik.Tests.Support;

/// <summary>Calls every Init method of a system tree with the given services, as the container does in a real run.</summary>
public static class SystemInjector
{
    public static T Inject<T>(T system, params object[] services) where T : ISystem
    {
        InjectOne(system, services);
        if (system is Systems systems)
        {
            foreach (var child in systems.Children)
                Inject(child, services);
        }
        return system;
    }

    /// <summary>Calls the Init method of one object (a view, a service) with the given services, the first that fits each parameter.</summary>
    public static T Init<T>(T target, params object?[] services) where T : class
    {
        InjectOne(target, services);
        return target;
    }

    private static void InjectOne(object target, object?[] services)
    {
        var init = target.GetType().GetMethod("Init", BindingFlags.Public | BindingFlags.Instance);
        if (init == null)
            return;
        var arguments = init.GetParameters().Select(p =>
            services.FirstOrDefault(p.ParameterType.IsInstanceOfType)
            ?? (p.HasDefaultValue ? p.DefaultValue : throw new InvalidOperationException(
                $"{target.GetType().Name}.Init needs a {p.ParameterType.Name}"))).ToArray();
        init.Invoke(target, arguments);
    }
}
