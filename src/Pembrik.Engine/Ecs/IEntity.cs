/*
 * Declares what groups, matchers and indexes need from an entity: component access by index,
 * change events, and counted ownership. Matchers ask only which indices are filled, groups read
 * the components for their walks, and indexes hold entities through Retain and Release.
 */
namespace Pembrik.Engine.Ecs;

/// <summary>A record of components at fixed indices, owned by one context.</summary>
public interface IEntity
{
    event EntityComponentChanged? OnComponentAdded;

    event EntityComponentChanged? OnComponentRemoved;

    event EntityComponentReplaced? OnComponentReplaced;

    event EntityEvent? OnEntityReleased;

    event EntityEvent? OnDestroyEntity;

    int TotalComponents { get; }

    int CreationIndex { get; }

    /// <summary>
    /// A group takes in an entity only while this is true; removal from a group does not ask.
    /// </summary>
    bool IsEnabled { get; }

    ComponentPool[] ComponentPools { get; }

    ContextInfo ContextInfo { get; }

    IAerc Aerc { get; }

    int RetainCount { get; }

    void Initialize(int creationIndex, int totalComponents, ComponentPool[] componentPools, ContextInfo contextInfo, IAerc aerc);

    void Reactivate(int creationIndex);

    void AddComponent(int index, IComponent component);

    void RemoveComponent(int index);

    void ReplaceComponent(int index, IComponent? component);

    IComponent GetComponent(int index);

    IComponent[] GetComponents();

    int[] GetComponentIndices();

    bool HasComponent(int index);

    bool HasComponents(int[] indices);

    /// <summary>
    /// Matchers use this for any-of and, negated, for none-of.
    /// </summary>
    bool HasAnyComponent(int[] indices);

    void RemoveAllComponents();

    ComponentPool GetComponentPool(int index);

    IComponent CreateComponent(int index, Type type);

    T CreateComponent<T>(int index)
        where T : IComponent, new();

    /// <summary>
    /// The owner passed here is passed again to Release; an entity index, for one, gives itself
    /// both times.
    /// </summary>
    void Retain(object owner);

    void Release(object owner);

    void Destroy();

    void InternalDestroy();

    void RemoveAllOnEntityReleasedHandlers();
}
