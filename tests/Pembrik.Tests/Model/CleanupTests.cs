/*
 * Covers the cleanup systems of the three contexts, which clear short-lived components when
 * Cleanup is called. A destroy cleanup takes the whole entity that carries the component, while a
 * remove cleanup takes off the component and keeps the entity. Most tests set up entities, run
 * Cleanup once and look at what is left; the order test runs no cleanup and only compares the
 * child systems by type name.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;

namespace Pembrik.Tests.Model;

public class CleanupTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the entity counts below
    /// start from empty contexts.
    /// </summary>
    readonly Contexts _contexts = new();

    [Fact]
    public void DestroyKindTakesTheWholeEntityAndTheUniqueFlagReadsFalse()
    {
        var cleanup = new GameCleanupSystems(_contexts);
        var request = _contexts.game.CreateEntity();
        request.isSpinRequest = true;
        // On its own this flag would only be removed. The spin request on the same entity is of
        // the destroy kind, so the entity goes, health included.
        request.isCriticalHitRequest = true;
        request.AddHealth(3);

        cleanup.Cleanup();

        Assert.False(request.IsEnabled);
        Assert.False(_contexts.game.isSpinRequest);
        Assert.Equal(0, _contexts.game.Count);
    }

    [Fact]
    public void RemoveKindClearsOnlyTheFlag()
    {
        var cleanup = new GameCleanupSystems(_contexts);
        var cell = _contexts.game.CreateEntity();
        cell.isCell = true;
        cell.isCellItemDestroyed = true;

        cleanup.Cleanup();

        Assert.True(cell.IsEnabled);
        Assert.True(cell.isCell);
        Assert.False(cell.isCellItemDestroyed);
    }

    [Fact]
    public void EachContextsCleanupDestroysItsRequestsAndNothingElse()
    {
        IEntity[] kept = [_contexts.game.CreateEntity(), _contexts.input.CreateEntity(), _contexts.meta.CreateEntity()];
        var holder = (GameEntity)kept[0];
        var meta = (MetaEntity)kept[2];
        // No cleanup system handles this component, so the holder must survive while carrying it.
        holder.AddDealDamageRequest(holder, 1);
        // Setting a unique flag on the context creates an entity to carry it. The input cleanup
        // leaves this flag alone, which adds one to the input count.
        _contexts.input.isLoadLevelRequest = true;
        meta.flagSaveRequest = true;
        _contexts.input.CreateEntity().AddDragInput(default);
        _contexts.input.CreateEntity().AddGameStateChangeRequest(GameState.Gameplay);
        _contexts.meta.CreateEntity().AddSignal(new Signal());
        _contexts.meta.isLevelLoaded = true;
        var systems = new Systems()
            .Add(new GameCleanupSystems(_contexts))
            .Add(new MetaCleanupSystems(_contexts))
            .Add(new InputCleanupSystems(_contexts));

        systems.Cleanup();

        Assert.All(kept, e => Assert.True(e.IsEnabled));
        // Input keeps two of four: its entity from kept and the load-level one, while the drag and
        // state-change entities go. Meta keeps one of three, losing the signal and level-loaded
        // entities.
        Assert.Equal((1, 2, 1), (_contexts.game.Count, _contexts.input.Count, _contexts.meta.Count));
        Assert.True(_contexts.input.isLoadLevelRequest);
        Assert.False(_contexts.meta.isLevelLoaded);
    }

    [Fact]
    public void CleanupWithNothingToDoChangesNothing()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddHealth(1);

        new GameCleanupSystems(_contexts).Cleanup();

        Assert.Equal(1, _contexts.game.Count);
    }

    /// <summary>
    /// The order can matter when one entity carries several requests: the spin request is handled
    /// before the critical-hit flag, so an entity with both is destroyed before the remove system
    /// runs.
    /// </summary>
    public static TheoryData<Func<Contexts, Feature>, string[]> Orders => new()
    {
        {
            c => new GameCleanupSystems(c),
            [
                "DestroySpawnEnemyRequestGameSystem", "DestroySpinRequestGameSystem", "DestroyCheckItemSkillsRequestGameSystem",
                "RemoveCriticalHitRequestGameSystem", "DestroyOpenBackpackViewRequestGameSystem", "DestroyPlayerMovedToNextRoomGameSystem",
                "DestroyProgressCombatClockRequestGameSystem", "DestroyCheckBoardSkillsRequestGameSystem", "DestroyBoardSkillTriggerRequestGameSystem",
                "RemoveCellItemDestroyedGameSystem", "DestroyOpenItemTooltipRequestGameSystem", "DestroyOpenItemShopRequestGameSystem",
                "DestroyCollectPointsRequestGameSystem", "DestroyShowPointsRequestGameSystem",
            ]
        },
        {
            c => new MetaCleanupSystems(c),
            [
                "DestroyLevelLoadedMetaSystem", "DestroySignalMetaSystem", "DestroyCollectRoundResourcesRequestMetaSystem",
                "DestroyFinishLevelRequestMetaSystem", "DestroySavePlayerStateRequestMetaSystem",
            ]
        },
        {
            c => new InputCleanupSystems(c),
            [
                "DestroyDragInputInputSystem", "DestroyGameResultChangeRequestInputSystem", "DestroyGameStateChangeRequestInputSystem",
                "DestroySwipeInputSystem", "DestroyCollisionInputSystem", "DestroyTriggerInputSystem",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void CleanupSystemsRunInTheirFixedOrder(Func<Contexts, Feature> make, string[] expected)
    {
        // Compares the whole sequence, so a missing, extra or moved child system fails the test.
        Assert.Equal(expected, make(_contexts).Children.Select(s => s.GetType().Name));
    }
}
