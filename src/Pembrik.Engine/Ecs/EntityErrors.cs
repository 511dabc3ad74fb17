namespace Pembrik.Engine.Ecs;

/// <summary>Builds the failures of entities; kept apart so the change paths stay short.</summary>
internal static class EntityErrors
{
    public const string DestroyedHint = "The entity has been destroyed; a destroyed entity cannot be changed.";

    public static EcsException Destroyed(IEntity entity, string verb, string preposition, int index) =>
        new("Cannot " + verb + " component '" + entity.ContextInfo.NameOf(index) + "' " + preposition + " " + entity + "!", DestroyedHint);
}
