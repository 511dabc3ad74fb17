using System.Collections.Concurrent;
using System.Reflection;

namespace Pembrik.Engine.Scenes;

/// <summary>
/// Reflection look-ups that messages and cloning repeat for every object of a type, remembered per
/// runtime so that a broadcast through a big tree costs a dictionary hit per component.
/// </summary>
internal sealed class ReflectionCache
{
    private const BindingFlags InstanceMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly ConcurrentDictionary<(Type, string), MessageReceiver> _receivers = new();
    private readonly ConcurrentDictionary<Type, FieldInfo[]> _cloneFields = new();

    public MessageReceiver Receiver(Type type, string methodName) =>
        _receivers.GetOrAdd((type, methodName), static key => MessageReceiver.Find(key.Item1, key.Item2));

    /// <summary>Fields a clone may need remapped: reference-typed fields declared below the engine's own bases.</summary>
    public FieldInfo[] CloneFields(Type type) => _cloneFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && !IsEngineBase(current); current = current.BaseType)
        {
            foreach (var field in current.GetFields(InstanceMembers))
            {
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
                {
                    fields.Add(field);
                }
            }
        }
        return [.. fields];
    });

    private static bool IsEngineBase(Type type) =>
        type == typeof(Component) || type == typeof(Behaviour) || type == typeof(Transform) || type == typeof(object);

    internal static IEnumerable<MethodInfo> Methods(Type type, string name)
    {
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(InstanceMembers))
            {
                if (method.Name == name && !method.IsGenericMethodDefinition)
                {
                    yield return method;
                }
            }
        }
    }
}

/// <summary>How one component type takes one message: a method without parameters, with one, or both.</summary>
internal sealed class MessageReceiver(MethodInfo? withoutArgument, MethodInfo? withArgument)
{
    public static readonly MessageReceiver None = new(null, null);

    public bool Receives => withoutArgument is not null || withArgument is not null;

    public static MessageReceiver Find(Type type, string name)
    {
        MethodInfo? none = null;
        MethodInfo? one = null;
        // Most derived first, so an override or a hiding method wins over the base's.
        foreach (var method in ReflectionCache.Methods(type, name))
        {
            var count = method.GetParameters().Length;
            if (count == 0)
            {
                none ??= method;
            }
            else if (count == 1)
            {
                one ??= method;
            }
        }
        return none is null && one is null ? None : new MessageReceiver(none, one);
    }

    /// <summary>Calls the fitting overload; an argument no overload can take is an error, not a silent skip.</summary>
    public void Invoke(object target, object? argument)
    {
        try
        {
            if (withArgument is not null)
            {
                var parameterType = withArgument.GetParameters()[0].ParameterType;
                if (argument is null ? withoutArgument is null : parameterType.IsInstanceOfType(argument))
                {
                    var value = argument ?? (parameterType.IsValueType ? Activator.CreateInstance(parameterType) : null);
                    withArgument.Invoke(target, [value]);
                    return;
                }
            }
            if (withoutArgument is not null)
            {
                withoutArgument.Invoke(target, null);
                return;
            }
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        throw new ArgumentException(
            $"{target.GetType().Name}.{withArgument!.Name} cannot take an argument of type {argument!.GetType().Name}.");
    }
}
