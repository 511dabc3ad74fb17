using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Characters;

/// <summary>Groups the fight's systems share.</summary>
public static class CombatMatchers
{
    /// <summary>The enemies still standing: flagged enemy and not killed.</summary>
    public static IMatcher<GameEntity> LiveEnemies { get; } =
        Matcher<GameEntity>.AllOf(GameMatcher.Enemy).NoneOf(GameMatcher.Killed);
}
