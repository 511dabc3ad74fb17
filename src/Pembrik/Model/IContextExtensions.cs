using Pembrik.Engine.Ecs;

namespace Pembrik;

/// <summary>Component indices found from component classes, through the context's own list of classes.</summary>
public static class IContextExtensions
{
    /// <summary>The index of <typeparamref name="TComponent"/> in the context, or -1 when it is not one of its components.</summary>
    public static int IndexOfComponentType<TEntity, TComponent>(this IContext<TEntity> context)
        where TEntity : class, IEntity
        where TComponent : IComponent =>
        Array.IndexOf(context.ContextInfo.ComponentTypes, typeof(TComponent));

    /// <summary>The index of each class in the order given, -1 for a class that is not a component of the context.</summary>
    public static int[] IndicesOfComponentTypes<TEntity>(this IContext<TEntity> context, IEnumerable<Type> types)
        where TEntity : class, IEntity
    {
        var componentTypes = context.ContextInfo.ComponentTypes;
        return types.Select(type => Array.IndexOf(componentTypes, type)).ToArray();
    }
}
