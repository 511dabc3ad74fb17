
/*
 * Pins the order of the generated-style event systems and the parameter names of the component
 * methods by reflection. The first two tests build each event feature on fresh contexts and
 * compare the type names of its children with a written list. The last one reads parameter names
 * from listener interfaces, entities and contexts. Nothing is executed, so what happens during a
 * run is not covered here.
 */
namespace Pembrik.Tests.Events;

public class EventFeatureTests
{
    [Fact]
    public void GameEventsAreToldInTheirFixedOrder()
    {
        // Comparing whole sequences makes a missing, extra or moved system fail alike. Position
        // matters because a change made by a listener reaches systems further down in the same
        // run, but earlier ones only in the next.
        string[] expected =
        [
            "AnyBasePoints", "BonusPoints", "CellItem", "CellItemRemoved", "CellItemDestroyed", "Collected", "AnyCollectPointsRequest",
            "AnyCombatClock", "AnyCurrentTutorial", "AnyCurrentTutorialRemoved", "AnyCurrentTutorialAction", "AnyDealDamageRequest",
            "AnyDrawItem", "AnyHealth", "Health", "ItemSkillTriggered", "Killed", "AnyKilled", "AnyOpenBackpackViewRequest",
            "AnyOpenItemShopRequest", "AnyOpenItemTooltipRequest", "AnyPaused", "AnyPausedRemoved", "AnyPlayerBetweenRooms",
            "AnyPlayerMovedToNextRoom", "Revive", "AnyRevive", "AnyShowPointsRequest", "AnySpinning", "AnySpinningRemoved",
            "TemporaryDamage", "ToBeTerminated", "AnyTotalPoints", "AnyTotalRoundPoints", "AnyWave",
        ];

        Assert.Equal(expected.Select(e => e + "EventSystem"), new GameEventSystems(new Contexts()).Children.Select(s => s.GetType().Name));
    }

    [Fact]
    public void MetaAndInputEventsAreToldInTheirFixedOrder()
    {
        // Here the prefix is the same throughout and is added in the comparison: "Turn" stands for
        // "AnyTurnEventSystem". The game list spells it out, since it holds both "AnyHealth" and
        // "Health".
        string[] meta =
        [
            "AddPerk", "AttackBoostLevel", "BaseDamageBoostLevel", "CharacterLevelUp", "CharacterProgression", "CollectRoundResourcesRequest",
            "ConfirmIAP", "CurrentLevel", "CurrentLevelAttempt", "CurrentRoom", "CurrentSkin", "CurrentZone", "DamageSumBoostLevel",
            "DefenceBoostLevel", "EnemyHealthDecreaseLevel", "FreeRerollLevel", "GameResult", "GameState", "GameSubState", "GoldBoostLevel",
            "HealthBoostLevel", "LevelLoading", "LevelProgress", "MusicEnabled", "MusicVolume", "NextTurnRequest", "Offer", "RequestIAP",
            "RoomTurnCount", "RoundRerollExpenses", "RoundResources", "RoundResourcesBackup", "Signal", "SkinUnlocked", "SoundEffectsEnabled",
            "SoundEffectsVolume", "StartPurchaseIAP", "StoredResources", "Turn", "UnlockedSetsLevel",
        ];
        var contexts = new Contexts();

        Assert.Equal(meta.Select(e => "Any" + e + "EventSystem"), new MetaEventSystems(contexts).Children.Select(s => s.GetType().Name));
        Assert.Equal(
            ["AnyLoadLevelRequestEventSystem", "AnyPressedEventSystem", "AnyPressedRemovedEventSystem"],
            new InputEventSystems(contexts).Children.Select(s => s.GetType().Name));
    }

    [Fact]
    public void ListenerParametersKeepTheFieldNamesWithALowerCaseFirstLetter()
    {
        // Callers that use named arguments depend on these names. A listener lowers just the first
        // letter, so ID becomes "iD"; the Add and Set methods put "new" in front and raise it,
        // giving "newID". GetMethod by name alone also needs the method to have a single overload,
        // or it throws.
        var parameters = typeof(IAnyCurrentRoomListener).GetMethod(nameof(IAnyCurrentRoomListener.OnAnyCurrentRoom))!.GetParameters();

        Assert.Equal(["entity", "iD", "config"], parameters.Select(p => p.Name));
        Assert.Equal(["newNewState"], typeof(InputEntity).GetMethod(nameof(InputEntity.AddGameStateChangeRequest))!.GetParameters().Select(p => p.Name));
        Assert.Equal(["newResult", "newGamestate"], typeof(MetaEntity).GetMethod(nameof(MetaEntity.AddFinishLevelRequest))!.GetParameters().Select(p => p.Name));
        Assert.Equal(["newID", "newConfig"], typeof(MetaContext).GetMethod(nameof(MetaContext.SetCurrentRoom))!.GetParameters().Select(p => p.Name));
        Assert.Equal(["newGo"], typeof(GameContext).GetMethod(nameof(GameContext.SetTotalPointsLabel))!.GetParameters().Select(p => p.Name));
    }
}
