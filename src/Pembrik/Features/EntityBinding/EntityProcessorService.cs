/*
 * Looks up entity processors for GameObjectEntity, which asks for them by the names listed in its
 * componentProcessors. One instance serves all bindings that name it, so state kept in a
 * processor's fields is shared between objects.
 */
using System.Reflection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.EntityBinding;

/// <summary>The shared processors, found by their type name as scene content names them.</summary>
public sealed class EntityProcessorService
{
    private readonly Dictionary<string, IGameObjectEntity> _dict = new(StringComparer.Ordinal);

    public EntityProcessorService(List<IGameObjectEntity> processors)
    {
        foreach (var processor in processors)
        {
            // Keys are short type names without namespace, so of two processors with the same name
            // the later in the list wins.
            _dict[processor.GetType().Name] = processor;
        }
    }

    public IReadOnlyCollection<string> ProcessorNames => _dict.Keys;

    public IGameObjectEntity GetProcessorByName(string typeName) =>
        _dict.TryGetValue(typeName, out var processor)
            ? processor
            : throw new KeyNotFoundException(
                $"No entity processor is named '{typeName}'; known: {(_dict.Count == 0 ? "none" : string.Join(", ", _dict.Keys.Order(StringComparer.Ordinal)))}.");

    /// <summary>Every processor type of the game: its classes that are entity parts but not scene-object parts.</summary>
    public static IReadOnlyList<Type> AutoProcessorTypes { get; } = typeof(EntityProcessorService).Assembly.GetTypes()
        .Where(IsProcessorType)
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToArray();

    /// <summary>
    /// Only concrete, closed classes pass, as the others cannot be instantiated.
    /// AddPositionComponent qualifies, for example, while Component types are left out because
    /// bindings find those on the scene objects themselves.
    /// </summary>
    private static bool IsProcessorType(Type type) =>
        type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
        && typeof(IGameObjectEntity).IsAssignableFrom(type)
        && !typeof(Component).IsAssignableFrom(type)
        && type.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() == null;
}
