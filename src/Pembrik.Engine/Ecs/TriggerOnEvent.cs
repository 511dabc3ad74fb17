/*
 * Pairs a matcher with a GroupEvent as one immutable value, so a trigger can be written as a call
 * on the matcher itself. The extension methods take TEntity from the matcher and only build the
 * value; nothing is subscribed here.
 */
namespace Pembrik.Engine.Ecs;

/// <summary>A matcher paired with the group event that should collect its entities.</summary>
public readonly struct TriggerOnEvent<TEntity>(IMatcher<TEntity> matcher, GroupEvent groupEvent)
    where TEntity : class, IEntity
{
    /// <summary>
    /// Null in a default value of the struct, which skips the constructor.
    /// </summary>
    public IMatcher<TEntity> Matcher { get; } = matcher;

    public GroupEvent GroupEvent { get; } = groupEvent;
}

public static class TriggerOnEventMatcherExtensions
{
    public static TriggerOnEvent<TEntity> Added<TEntity>(this IMatcher<TEntity> matcher)
        where TEntity : class, IEntity =>
        new(matcher, GroupEvent.Added);

    public static TriggerOnEvent<TEntity> Removed<TEntity>(this IMatcher<TEntity> matcher)
        where TEntity : class, IEntity =>
        new(matcher, GroupEvent.Removed);

    public static TriggerOnEvent<TEntity> AddedOrRemoved<TEntity>(this IMatcher<TEntity> matcher)
        where TEntity : class, IEntity =>
        new(matcher, GroupEvent.AddedOrRemoved);
}
