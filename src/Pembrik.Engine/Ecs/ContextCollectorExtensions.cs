/*
 * Builds a collector by resolving each trigger's matcher to the context's group and pairing that
 * group with the trigger's event.
 */
namespace Pembrik.Engine.Ecs;

public static class ContextCollectorExtensions
{
    /// <summary>A collector of the entities that enter, or are replaced in, the matcher's group.</summary>
    public static ICollector<TEntity> CreateCollector<TEntity>(this IContext<TEntity> context, IMatcher<TEntity> matcher)
        where TEntity : class, IEntity =>
        context.CreateCollector(matcher.Added());

    public static ICollector<TEntity> CreateCollector<TEntity>(this IContext<TEntity> context, params TriggerOnEvent<TEntity>[] triggers)
        where TEntity : class, IEntity
    {
        var groups = new IGroup<TEntity>[triggers.Length];
        var groupEvents = new GroupEvent[triggers.Length];
        for (var i = 0; i < triggers.Length; i++)
        {
            // Context keeps one group per matcher, so a repeated matcher reuses its filled group;
            // groups and groupEvents must stay aligned by position.
            groups[i] = context.GetGroup(triggers[i].Matcher);
            groupEvents[i] = triggers[i].GroupEvent;
        }

        return new Collector<TEntity>(groups, groupEvents);
    }
}
