using Pembrik.Engine.Ecs;

namespace Pembrik;

/// <summary>Gives every new entity of a context that has an Id component its creation index as Id.</summary>
public static class ContextsIdExtensions
{
    /// <summary>Subscribes the game and input contexts (those whose components include <see cref="IdComponent"/>); meta entities get no Id.</summary>
    public static void SubscribeId(this Contexts contexts)
    {
        foreach (var context in contexts.allContexts)
        {
            if (Array.IndexOf(context.ContextInfo.ComponentTypes, typeof(IdComponent)) >= 0)
            {
                context.OnEntityCreated += AddId;
            }
        }
    }

    /// <summary>Undoes <see cref="SubscribeId"/>, so a game started again on the same contexts does not give ids twice.</summary>
    public static void UnsubscribeId(this Contexts contexts)
    {
        foreach (var context in contexts.allContexts)
        {
            context.OnEntityCreated -= AddId;
        }
    }

    public static void AddId(IContext context, IEntity entity) => ((IIdEntity)entity).ReplaceId(entity.CreationIndex);
}
