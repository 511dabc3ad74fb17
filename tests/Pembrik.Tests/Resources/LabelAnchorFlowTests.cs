/*
 * Plays the booted game through two levels and the load after each, then checks that the meta
 * context holds one coin anchor and one reward anchor, both belonging to the level now loaded.
 */
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Resources;

/// <summary>The coins fly between two anchors of the level scene, which comes back with every level.</summary>
public class LabelAnchorFlowTests
{
    [Fact]
    public void AfterLevelLoadsEachAnchorHasOneHolderAndItIsTheLoadedLevels()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        // One round would not do: only a repeated load can leave behind a holder from an earlier
        // level.
        for (var load = 0; load < 2; load++)
        {
            game.GameState.RequestStateChange(GameState.Gameplay);
            game.StepUntil(() => game.State == GameState.Gameplay, "gameplay");
            game.TypeInConsole("FinishLevel Success");
            game.StepUntil(() => game.State == GameState.GameOver, "game over");
            game.Continue();
            game.WaitForLevelLoad();
        }

        var meta = game.Contexts.meta;
        var coins = meta.GetEntities().Where(e => e.hasCoinsLabel).ToList();
        var reward = meta.GetEntities().Where(e => e.hasExtraRewardLabel).ToList();
        Assert.Equal((1, 1), (coins.Count, reward.Count));
        // Comparing by reference catches an anchor kept from a level that is gone, even if its
        // name is the same.
        Assert.Same(game.Find("Coins Anchor").Transform, meta.coinsLabel.value);
        Assert.Same(game.Find("Reward Anchor").Transform, meta.extraRewardLabel.value);
    }
}
