/*
 * Exercises the unique-component members of the game, input and meta contexts: Set, Replace,
 * Remove, the reads and the flag properties. The rule under test is that one entity at most
 * carries a given unique component, and that a lookup fails once two do. Set throws when a carrier
 * exists, while Replace keeps that entity and overwrites its values. Removing the component or
 * clearing the flag destroys the whole carrier entity, whatever else is on it. Each test builds
 * its own contexts, so no entity passes from one test to another.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;

namespace Pembrik.Tests.Model;

public class UniqueComponentTests
{
    /// <summary>Calls a unique Set twice on a fresh set of contexts; the second call must fail.</summary>
    static void SetTwice(Contexts contexts, string component)
    {
        // The pass with i = 0 creates the entity and the pass with i = 1 must throw. Should the
        // first pass throw instead, the caller sees it in the entity count, which would be 0
        // rather than 1.
        for (var i = 0; i < 2; i++)
        {
            switch (component)
            {
                case "Wave": contexts.game.SetWave(1, 2); break;
                case "EnemiesKilledCount": contexts.game.SetEnemiesKilledCount(1); break;
                case "BoardSkillTriggerRequest": contexts.game.SetBoardSkillTriggerRequest(BoardSkillType.MatchThree); break;
                case "ItemSkipCount": contexts.game.SetItemSkipCount(1); break;
                case "Swipe": contexts.input.SetSwipe(default); break;
                case "CurrentZone": contexts.meta.SetCurrentZone(0, new ZoneConfig()); break;
                case "RoundRerollExpenses": contexts.meta.SetRoundRerollExpenses(new Dictionary<ResourceType, int>()); break;
                case "Offer": contexts.meta.SetOffer(default, 0); break;
                // Assert.Throws accepts the exact type EcsException only, so a row whose name has
                // no case here fails the test instead of passing by accident.
                default: throw new ArgumentException(component);
            }
        }
    }

    /// <summary>
    /// The first text must match a case label in SetTwice. The message carries the component's type
    /// name as declared, so "Wave" gives Pembrik.WaveComponent but "ItemSkipCount" gives
    /// Pembrik.ItemSkipCount, while the hint lowers the first letter, as in waveEntity.
    /// </summary>
    [Theory]
    [InlineData("Wave", "Could not set Wave!\nGame already has an entity with Pembrik.WaveComponent!", "You should check if the context already has a waveEntity before setting it or use context.ReplaceWave().")]
    [InlineData("EnemiesKilledCount", "Could not set EnemiesKilledCount!\nGame already has an entity with Pembrik.EnemiesKilledCountComponent!", "You should check if the context already has a enemiesKilledCountEntity before setting it or use context.ReplaceEnemiesKilledCount().")]
    [InlineData("BoardSkillTriggerRequest", "Could not set BoardSkillTriggerRequest!\nGame already has an entity with Pembrik.BoardSkillTriggerRequest!", "You should check if the context already has a boardSkillTriggerRequestEntity before setting it or use context.ReplaceBoardSkillTriggerRequest().")]
    [InlineData("ItemSkipCount", "Could not set ItemSkipCount!\nGame already has an entity with Pembrik.ItemSkipCount!", "You should check if the context already has a itemSkipCountEntity before setting it or use context.ReplaceItemSkipCount().")]
    [InlineData("Swipe", "Could not set Swipe!\nInput already has an entity with Pembrik.SwipeComponent!", "You should check if the context already has a swipeEntity before setting it or use context.ReplaceSwipe().")]
    [InlineData("CurrentZone", "Could not set CurrentZone!\nMeta already has an entity with Pembrik.CurrentZoneComponent!", "You should check if the context already has a currentZoneEntity before setting it or use context.ReplaceCurrentZone().")]
    [InlineData("RoundRerollExpenses", "Could not set RoundRerollExpenses!\nMeta already has an entity with Pembrik.RoundRerollExpenses!", "You should check if the context already has a roundRerollExpensesEntity before setting it or use context.ReplaceRoundRerollExpenses().")]
    [InlineData("Offer", "Could not set Offer!\nMeta already has an entity with Pembrik.OfferComponent!", "You should check if the context already has a offerEntity before setting it or use context.ReplaceOffer().")]
    public void SecondSetFailsWithTheExactTexts(string component, string message, string hint)
    {
        var contexts = new Contexts();

        var error = Assert.Throws<EcsException>(() => SetTwice(contexts, component));

        // The full message is the two-line text, a line break and then the hint; the hint can also
        // be read alone.
        Assert.Equal(message + "\n" + hint, error.Message);
        Assert.Equal(hint, error.Hint);
        // The sum runs over all the contexts, so an entity left behind by the failed second Set
        // would make it 2, whichever context it landed in.
        Assert.Equal(1, contexts.allContexts.Sum(c => c.Count));
    }

    [Fact]
    public void SecondSetKeepsTheFirstEntityAndItsValues()
    {
        var game = new GameContext();
        // Set returns the entity it created, which is the one waveEntity must go on finding.
        var first = game.SetWave(1, 2);

        Assert.Throws<EcsException>(() => game.SetWave(3, 4));

        // The check for an existing carrier has to come before any write: the values stay (1, 2)
        // and nothing of (3, 4) gets through.
        Assert.Same(first, game.waveEntity);
        Assert.Equal((1, 2), (game.wave.waveIndex, game.wave.enemyIndex));
    }

    [Fact]
    public void ReplaceCreatesWhenAbsentAndKeepsTheEntityWhenPresent()
    {
        var game = new GameContext();

        // No carrier exists yet, so this call creates one; the next Replace finds it and only
        // changes the values from (1, 0) to (2, 3).
        game.ReplaceWave(1, 0);
        var entity = game.waveEntity;
        game.ReplaceWave(2, 3);

        Assert.True(game.hasWave);
        Assert.Same(entity, game.waveEntity);
        Assert.Equal((2, 3), (game.wave.waveIndex, game.wave.enemyIndex));
        // An entity made by Replace blocks Set just as one made by Set does.
        Assert.Throws<EcsException>(() => game.SetWave(0, 0));
    }

    [Fact]
    public void RemoveDestroysTheWholeEntityAndSetWorksAgain()
    {
        var game = new GameContext();
        var entity = game.SetWave(1, 1);
        // The second component tells the two outcomes apart: if only the wave were taken off, the
        // entity would live on with its health and stay in the Health group.
        entity.AddHealth(5);

        game.RemoveWave();

        Assert.False(game.hasWave);
        Assert.False(entity.IsEnabled);
        Assert.Empty(game.GetGroup(GameMatcher.Health).GetEntities());
        // The slot is free again after the removal, so Set creates a new entity instead of
        // throwing.
        Assert.NotNull(game.SetWave(0, 0));
    }

    [Fact]
    public void ReadingOrRemovingAMissingUniqueComponentFailsWithAClearError()
    {
        var meta = new MetaContext();

        // Reading an absent unique component throws instead of giving null or a default, so
        // callers must check the has-property first. The error names both the context and the
        // component type.
        Assert.Contains("Meta has no entity with Pembrik.GameStateComponent", Assert.Throws<EcsException>(() => meta.gameState).Message);
        Assert.Contains("Could not get GameState", Assert.Throws<EcsException>(() => meta.RemoveGameState()).Message);
    }

    [Fact]
    public void UniqueFlagMakesOneEntityAndClearingDestroysIt()
    {
        var game = new GameContext();

        game.isPaused = true;
        // The entity is fetched while the flag is up, because its IsEnabled is needed below, after
        // the context has dropped it.
        var entity = game.pausedEntity;
        // Raising a flag that is already up changes nothing: the count stays 1 and the entity
        // stays the same.
        game.isPaused = true;

        Assert.Equal(1, game.Count);
        Assert.Same(entity, game.pausedEntity);

        game.isPaused = false;
        // Clearing a flag that is already down does nothing, unlike removing an absent value
        // component, which throws.
        game.isPaused = false;

        Assert.False(game.isPaused);
        Assert.False(entity!.IsEnabled);
        Assert.Equal(0, game.Count);
    }

    [Fact]
    public void FlagSetOnAnyEntityCountsForTheContextAndClearingDestroysThatEntity()
    {
        var game = new GameContext();
        var entity = game.CreateEntity();
        entity.AddHealth(3);
        // The flag is raised on an entity the test made, not through the context, and the context
        // must still find it.
        entity.isSpinRequest = true;

        Assert.True(game.isSpinRequest);
        Assert.Same(entity, game.spinRequestEntity);

        // Clearing through the context destroys the carrier, here together with its health, so a
        // flag should not be put on an entity that must outlive it.
        game.isSpinRequest = false;

        Assert.False(entity.IsEnabled);
    }

    [Fact]
    public void FlagPrefixNamesTheContextAndEntityMembers()
    {
        var meta = new MetaContext();

        // These flags are named with "flag" in place of "is", on the context and on the entity
        // alike, while the entity property leaves the prefix out: saveRequestEntity.
        meta.flagSaveRequest = true;
        meta.flagSaveRequest = true;
        var other = meta.CreateEntity();
        other.flagCloudSaveSyncCompleted = true;

        // Raising the save flag twice made one entity, and the one created by hand is the second.
        Assert.Equal(2, meta.Count);
        Assert.True(meta.saveRequestEntity!.flagSaveRequest);
        Assert.True(other.flagCloudSaveSyncCompleted);
    }

    [Fact]
    public void MoreThanOneCarrierBreaksTheUniqueLookup()
    {
        var game = new GameContext();
        // AddWave on an entity does not go through the context's check for an existing carrier, so
        // two can come about this way.
        game.CreateEntity().AddWave(0, 0);
        game.CreateEntity().AddWave(1, 0);

        // Even the has-check throws with two carriers, where one might expect true.
        Assert.Throws<EcsException>(() => game.hasWave);
    }
}
