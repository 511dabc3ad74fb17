/*
 * Boots the game in a Raylib window and judges it by pixels captured from the render target. The
 * splash title is measured before the engine runs, then compared with the loading screen's title
 * after one frame. Frames then run until MenuShown holds, and two points of the menu are checked
 * by colour. The contexts given to GameSetup are the ones MenuShown polls, which is how the test
 * follows the boot from outside.
 */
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

/// <summary>
/// The real game booted in the real window: the title drawn the moment the window opens sits where the loading screen
/// then draws it, and the main menu is drawn once the loading screen has faded.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class BootedMenuWindowTests
{
    [SkippableFact]
    public void TheLoadingScreenTakesOverTheFirstFrameAndTheMainMenuIsDrawn()
    {
        // Skips before any window is opened where the DISPLAY variable is unset or empty.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        var content = ContentFolder.Find();
        using var backend = RaylibBackend.Open("booted menu test", Codepoints.CollectFromContent(content), content, fixedQuality: 1f);
        Skip.If(backend.Graphics is null, "the window did not open");
        var graphics = backend.Graphics!;
        BootSplash.Show(backend, GameInfo.Title);
        // The splash must be captured now, since the first RunFrame draws over it.
        var splashTitle = TitleBounds(graphics);
        var dataFolder = Directory.CreateTempSubdirectory("pembrik-window-boot-").FullName;
        try
        {
            var runtime = new EngineRuntime(backend);
            // Rethrowing makes an error inside a frame fail the test at once.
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
            runtime.RunFrame(1 / 60f);
            var loadingTitle = TitleBounds(graphics);
            Assert.NotNull(splashTitle);
            Assert.True(Near(splashTitle!.Value, loadingTitle!.Value),
                $"the first frame's title {splashTitle} should be where the loading screen draws it, {loadingTitle}");

            // Allows at most 600 frames, ten seconds of game time at this step, and stops as soon
            // as the menu is up.
            for (var frame = 0; frame < 600 && !MenuShown(contexts, boot); frame++)
            {
                runtime.RunFrame(1 / 60f);
            }
            // One more frame, so that the captured picture is drawn wholly after the loading view
            // has gone.
            runtime.RunFrame(1 / 60f);

            Assert.True(MenuShown(contexts, boot), "the main menu was never shown");
            var image = graphics.Target.Capture();
            try
            {
                // The Play button (beside its caption) and the meadow's backdrop between the title and the button,
                // to the left of the zone's name.
                WindowPixels.AssertPixel(image, 150, 750, Color.FromHex("#FFD166"), "the Play button");
                WindowPixels.AssertPixel(image, 60, 600, Color.FromHex("#1E2A26"), "the level backdrop");
            }
            finally
            {
                // A Raylib image lives in unmanaged memory that the garbage collector does not
                // free, so it is unloaded even when a pixel check throws.
                Rl.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>
    /// The Play button has this colour too, so TitleBounds finds the title alone only while the
    /// menu is not on screen.
    /// </summary>
    private static readonly Color Title = Color.FromHex("#FFD166");

    private static (int Left, int Top, int Right, int Bottom)? TitleBounds(RaylibGraphics graphics)
    {
        var image = graphics.Target.Capture();
        try
        {
            return WindowPixels.BoundsOf(image, Title);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>
    /// Each edge may differ by two pixels: left edges at 100 and 102 agree, 100 and 103 do not.
    /// </summary>
    private static bool Near((int Left, int Top, int Right, int Bottom) a, (int Left, int Top, int Right, int Bottom) b) =>
        Math.Abs(a.Left - b.Left) <= 2 && Math.Abs(a.Top - b.Top) <= 2 && Math.Abs(a.Right - b.Right) <= 2 && Math.Abs(a.Bottom - b.Bottom) <= 2;

    /// <summary>
    /// The state alone is not enough, because the loading view can still cover the menu after it
    /// changes; that view is looked for on the boot scene's root objects.
    /// </summary>
    private static bool MenuShown(Contexts contexts, Engine.Scenes.Scene boot) =>
        contexts.meta.hasGameState && contexts.meta.gameState.current == GameState.MainMenu
        && boot.GetRootObjects().All(o => o.GetComponent<BootLoadingScreenView>() == null);
}
