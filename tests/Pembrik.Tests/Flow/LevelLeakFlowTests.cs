using Pembrik.Features.Levels;

namespace Pembrik.Tests.Flow;

public class LevelLeakFlowTests
{
    private const int Levels = 20;

    [Fact]
    public void TwentyLevelsInARowLeaveEveryContextWithTheSameEntitiesAsAfterTheFirst()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        var counts = new List<string>();

        for (var level = 0; level < Levels; level++)
        {
            game.GameState.RequestStateChange(GameState.Gameplay);
            game.StepUntil(() => game.State == GameState.Gameplay, "gameplay");
            game.Host.Step(60);
            game.Setup.Console!.Execute($"FinishLevel {(level % 3 == 1 ? GameResult.Failure : GameResult.Success)}");
            game.StepUntil(() => game.State == GameState.GameOver, "game over");
            game.Continue();
            game.WaitForLevelLoad();
            counts.Add(string.Join(" ", game.Contexts.allContexts.Select(c => $"{c.ContextInfo.Name}={c.Count}")));
        }

        Assert.All(counts.Skip(1).Select((line, i) => (line, level: i + 2)),
            pair => Assert.True(pair.line == counts[0], $"after level {pair.level}: {pair.line}, after the first: {counts[0]}"));
    }
}
