/*
 * Runs one cleanup system over the Collected group and checks that it destroys the members of that
 * group while an entity flagged only as collectible stays alive.
 */
namespace Pembrik.Tests.Model;

public class CleanupGroupSystemTests
{
    [Fact]
    public void TheCleanupDestroysEveryEntityOfItsGroupAndNoOther()
    {
        var contexts = new Contexts();
        var game = contexts.game;
        var cleanup = new CleanupGroupSystem<GameEntity>(game.GetGroup(GameMatcher.Collected));
        var kept = game.CreateEntity();
        kept.isCollectible = true;
        for (var i = 0; i < 3; i++)
            game.CreateEntity().isCollected = true;

        cleanup.Cleanup();

        Assert.Empty(game.GetGroup(GameMatcher.Collected).GetEntities());
        Assert.Equal([kept], game.GetEntities());
        Assert.True(kept.IsEnabled);

        // An empty group, and the same system again: nothing to do, nothing fails.
        cleanup.Cleanup();
        // This entity joins the group after two earlier runs, so the system has to read the
        // current members each time instead of a list taken at construction.
        game.CreateEntity().isCollected = true;
        cleanup.Cleanup();
        Assert.Equal([kept], game.GetEntities());
    }
}
