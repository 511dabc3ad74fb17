using Pembrik.Common.Framework;
using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Core.Boot;
using Pembrik.Desktop.Raylib;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Onboarding;
using Pembrik.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Pembrik.Tests.Window;

/// <summary>
/// The screens that end a run, drawn in the real window: every button a player can see is clear of every other,
/// and what is drawn where each button lies is that button, not a panel over it.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class EndScreenWindowTests
{
    public enum Ending
    {
        Victory,
        Defeat,
        Fall,
    }

    [SkippableTheory]
    [InlineData(Ending.Victory)]
    [InlineData(Ending.Defeat)]
    [InlineData(Ending.Fall)]
    public void NoTwoButtonsOfAnEndScreenOverlap(Ending ending)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        var content = ContentFolder.Find();
        using var backend = RaylibBackend.Open("end screen test", Codepoints.CollectFromContent(content), content, fixedQuality: 1f);
        Skip.If(backend.Graphics is null, "the window did not open");
        var graphics = backend.Graphics!;
        var dataFolder = Directory.CreateTempSubdirectory("pembrik-window-end-").FullName;
        try
        {
            var options = new LaunchOptions(IsDevelopment: true);
            var runtime = new EngineRuntime(backend, options);
            runtime.ErrorHandler = e => throw e;
            var renderer = SceneRenderer.Install(runtime, graphics.Renderer, DrawResources.Load(content, graphics.Renderer));
            var contexts = new Contexts();
            // A player past the first tutorials: their messages would lie over whatever screen this test opens.
            var store = new PlayerSettingsStore(dataFolder);
            store.SetInt(OnboardingService.TutorialKeyPrefix + "main_menu", 1);
            store.SetInt(OnboardingService.TutorialKeyPrefix + "first_level", 1);
            var setup = GameSetup.Load(content, store, options, contexts, dataFolder);
            GameScenes.Register(runtime, setup);
            GameScenes.Boot(runtime);
            RunUntil(runtime, () => State(contexts) == GameState.MainMenu, "the main menu");
            // As a player would, some frames after the menu shows (its entry spawns the hero).
            for (var frame = 0; frame < 30; frame++)
                runtime.RunFrame(1 / 60f);
            CoreScene.FindContext(runtime.Scenes)!.Container.Resolve<GameStateService>().SetState(GameState.Gameplay);
            RunUntil(runtime, () => contexts.game.hasWave, "the first wave");

            End(ending, contexts, setup);
            // Long enough for the windows to fade in.
            for (var frame = 0; frame < 90; frame++)
                runtime.RunFrame(1 / 60f);

            var buttons = PressableButtons(runtime, renderer.Ui);
            Assert.True(buttons.Count >= 2, $"{ending}: {buttons.Count} buttons shown: {string.Join(", ", buttons.Select(b => b.Name))}");
            for (var i = 0; i < buttons.Count; i++)
            {
                for (var j = i + 1; j < buttons.Count; j++)
                {
                    var (a, b) = (buttons[i], buttons[j]);
                    Assert.False(Overlap(a.Rect, b.Rect), $"{ending}: '{a.Name}' {a.Rect} overlaps '{b.Name}' {b.Rect}");
                }
            }

            var image = graphics.Target.Capture();
            try
            {
                foreach (var button in buttons)
                {
                    // Inside the button, left of its caption: its own colour, not a panel drawn over it.
                    var x = (int)(button.Rect.X + 12);
                    var y = (int)(button.Rect.Y + button.Rect.Height / 2);
                    WindowPixels.AssertPixel(image, x, y, button.Color, $"{ending}: '{button.Name}'");
                }
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static void End(Ending ending, Contexts contexts, GameSetup setup)
    {
        // A run that earned something, so the end screen offers its reward and the doubling video.
        var round = contexts.meta.roundResources.values;
        round[ResourceType.Coin] = 20;
        contexts.meta.ReplaceRoundResources(round);
        switch (ending)
        {
            case Ending.Victory:
                setup.Console!.Execute("FinishLevel Success");
                break;
            case Ending.Defeat:
                setup.Console!.Execute("FinishLevel Failure");
                break;
            case Ending.Fall:
                var player = contexts.game.GetEntities().First(e => e.isPlayer);
                player.ReplaceHealth(0);
                player.isKilled = true;
                break;
        }
    }

    private static GameState State(Contexts contexts) => contexts.meta.hasGameState ? contexts.meta.gameState.current : GameState.None;

    private static void RunUntil(EngineRuntime runtime, Func<bool> done, string what)
    {
        for (var frame = 0; frame < 900 && !done(); frame++)
            runtime.RunFrame(1 / 60f);
        Assert.True(done(), $"never reached {what}");
    }

    private sealed record Shown(string Name, Rect Rect, Color Color);

    /// <summary>
    /// The buttons a player sees and can press: active, in a shown group, and what the pointer lands on at their
    /// centre (not a button dimmed under a shade), with their drawn colour.
    /// </summary>
    private static List<Shown> PressableButtons(EngineRuntime runtime, UiSystem ui) => runtime.Scenes.LoadedScenes
        .SelectMany(scene => scene.GetRootObjects())
        .SelectMany(root => root.GetComponentsInChildren<Button>())
        .Where(button => button.IsActiveAndEnabled && CanvasGroup.StateAt(button.SceneObject).Alpha > 0.9f
            && button.TargetGraphic is Image { IsActiveAndEnabled: true })
        .Select(button => new Shown(button.SceneObject.Name, ((RectTransform)button.Transform).ScreenRect,
            ((Image)button.TargetGraphic!).Color.Multiply(button.TargetGraphic!.StateTint)))
        .Where(shown => shown.Rect.Width > 0)
        .Where(shown => ui.Raycast(shown.Rect.Center)?.SceneObject.GetComponentInParent<Button>() is { } hit && hit.SceneObject.Name == shown.Name)
        .ToList();

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
