using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Core.Boot;
using Pembrik.Desktop.Raylib;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Storage;
using Pembrik.Scenes;
using Color = Pembrik.Engine.Rendering.Color;
using Rl = Raylib_cs.Raylib;

namespace Pembrik.Tests.Window;

/// <summary>The real game booted in the real window: the main menu is drawn once the loading screen has faded.</summary>
[Collection(RealWindow.Name)]
public sealed class BootedMenuWindowTests
{
    [SkippableFact]
    public void TheBootedMainMenuIsDrawn()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        var content = ContentFolder.Find();
        using var backend = RaylibBackend.Open("booted menu test", Codepoints.CollectFromContent(content), content, fixedQuality: 1f);
        Skip.If(backend.Graphics is null, "the window did not open");
        var graphics = backend.Graphics!;
        var dataFolder = Directory.CreateTempSubdirectory("pembrik-window-boot-").FullName;
        try
        {
            var runtime = new EngineRuntime(backend);
            runtime.ErrorHandler = e => throw e;
            SceneRenderer.Install(runtime, graphics.Renderer, DrawResources.Load(content, graphics.Renderer));
            var contexts = new Contexts();
            var settings = new PlayerSettingsStore(dataFolder);
            var setup = GameSetup.Load(content, settings, LaunchOptions.Default, contexts, dataFolder);
            // A returning player's menu: the tutorial of a first visit would dim it.
            foreach (var tutorial in setup.Content!.All<Features.Onboarding.TutorialConfig>())
                settings.SetInt(Features.Onboarding.OnboardingService.StorageKey(tutorial.uniqueKey), 1);
            GameScenes.Register(runtime, setup);
            var boot = GameScenes.Boot(runtime);

            for (var frame = 0; frame < 600 && !MenuShown(contexts, boot); frame++)
            {
                runtime.RunFrame(1 / 60f);
            }
            runtime.RunFrame(1 / 60f);

            Assert.True(MenuShown(contexts, boot), "the main menu was never shown");
            var image = graphics.Target.Capture();
            try
            {
                // The Play button (beside its caption) and the meadow's backdrop between the title and the button.
                WindowPixels.AssertPixel(image, 150, 750, Color.FromHex("#FFD166"), "the Play button");
                WindowPixels.AssertPixel(image, 270, 600, Color.FromHex("#1E2A26"), "the level backdrop");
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

    private static bool MenuShown(Contexts contexts, Engine.Scenes.Scene boot) =>
        contexts.meta.hasGameState && contexts.meta.gameState.current == GameState.MainMenu
        && boot.GetRootObjects().All(o => o.GetComponent<BootLoadingScreenView>() == null);
}
