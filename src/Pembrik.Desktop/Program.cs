using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Desktop.Raylib;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Storage;
using Pembrik.Features.GameStateMachine;
using Pembrik.Scenes;

namespace Pembrik.Desktop;

public static class Program
{
    /// <summary>The process's exit code when no window could be opened (a display out of reach): no game was played.</summary>
    public const int NoWindowExitCode = 1;

    public static void Main(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        DebugLog.ConsoleLevel = options.IsDevelopment ? LogLevel.Log : LogLevel.Warning;
        // Taken before anything else, so a second copy says it in the terminal before its window opens.
        var dataFolder = DataFolder.FromEnvironment();
        var settings = DataFolderAccess.Open(dataFolder, Console.Error, out var folderLock);
        using var heldFolder = folderLock;
        // Closed before the folder is let go (the reverse order of these lines): the last write is on disk by then.
        using var lastWrite = settings;
        var content = ContentFolder.Find();
        // The contexts are made here and nowhere else: everything else is handed them.
#pragma warning disable RS0030
        var contexts = Contexts.sharedInstance;
#pragma warning restore RS0030
        // The files are read on other threads while the window opens and its first frame shows; nothing else
        // touches the settings or the contexts until the set-up is taken below.
        var codepoints = Task.Run(() => Codepoints.CollectFromContent(content));
        var recipes = Task.Run(() => DrawResources.ReadRecipesOrNone(content));
        var loading = Task.Run(() => GameSetup.Load(content, settings, options, contexts, dataFolder));
        using var backend = RaylibBackend.Open(GameInfo.Title, () => codepoints.GetAwaiter().GetResult(), content);
        if (!backend.Window.IsOpen)
        {
            // The reason is logged already. No game ran, so whatever started the process must not read it as a run; the
            // set-up reading the settings is let finish before the store is closed under it.
            loading.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            Environment.ExitCode = NoWindowExitCode;
            return;
        }
        // On screen before the rest is made, which takes longer than the window did to open.
        BootSplash.Show(backend, GameInfo.Title);
        BootTimes.Log("first frame on screen");
        var runtime = new EngineRuntime(backend, options);
        using var quitSignals = QuitSignals.Register(runtime.RequestQuit);
        using var audio = options.RecordAudioPath is { } recordTo ? new RecordingAudioOutput(recordTo) : (MixingAudioOutput)new RaylibAudioOutput();
        runtime.Audio.UseOutput(audio);
        if (backend.Renderer is { } renderer)
        {
            // A frame that would draw what is on screen already is not drawn: an idle menu then costs next to nothing.
            var sceneRenderer = SceneRenderer.Install(runtime, renderer, DrawResources.WithRecipes(recipes.GetAwaiter().GetResult(), renderer));
            sceneRenderer.SkipUnchangedFrames = true;
            // Shapes are drawn without smoothing, so a move under a pixel (a design unit at the design size) lands on
            // the same pixels: the hero's slow idle sway is drawn when it has moved one, a few times a second.
            sceneRenderer.UnchangedWithin = 1f;
        }

        var setup = loading.GetAwaiter().GetResult();
        GameScenes.Register(runtime, setup);
        GameScenes.Boot(runtime);
        if (options.IsDevelopment)
        {
            var meta = contexts.meta;
            runtime.AddTicker(new BootTimes(() => meta.hasGameState && meta.gameState.current == GameState.MainMenu, runtime.RemoveTicker));
            if (backend.Window is RaylibWindow window)
                runtime.AddTicker(new FrameWorkLog(window.Work));
        }
        // Run ends with the runtime's quit notification, on which the automatic saver writes what is left; a logout,
        // Ctrl+C or a closed terminal ends it the same way.
        runtime.Run();
    }
}
