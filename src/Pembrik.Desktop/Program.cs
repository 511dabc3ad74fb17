using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Desktop.Raylib;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Storage;
using Pembrik.Scenes;

namespace Pembrik.Desktop;

public static class Program
{
    public static void Main(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        DebugLog.ConsoleLevel = options.IsDevelopment ? LogLevel.Log : LogLevel.Warning;
        // Taken before anything else, so a second copy says it in the terminal before its window opens.
        var dataFolder = DataFolder.FromEnvironment();
        var settings = DataFolderAccess.Open(dataFolder, Console.Error, out var folderLock);
        using var heldFolder = folderLock;
        var content = ContentFolder.Find();
        var codepoints = Codepoints.CollectFromContent(content);
        using var backend = RaylibBackend.Open(GameInfo.Title, codepoints, content);
        var runtime = new EngineRuntime(backend, options);
        using var quitSignals = QuitSignals.Register(runtime.RequestQuit);
        using var audio = options.RecordAudioPath is { } recordTo ? new RecordingAudioOutput(recordTo) : (MixingAudioOutput)new RaylibAudioOutput();
        runtime.Audio.UseOutput(audio);
        if (backend.Renderer is { } renderer)
        {
            // A frame that would draw what is on screen already is not drawn: an idle menu then costs next to nothing.
            var sceneRenderer = SceneRenderer.Install(runtime, renderer, DrawResources.LoadOrBare(content, renderer));
            sceneRenderer.SkipUnchangedFrames = true;
            sceneRenderer.UnchangedWithin = 0.4f;
        }

        // The one place the shared contexts are made: everything else is handed them.
#pragma warning disable RS0030
        var contexts = Contexts.sharedInstance;
#pragma warning restore RS0030
        var setup = GameSetup.Load(content, settings, options, contexts, dataFolder);
        GameScenes.Register(runtime, setup);
        GameScenes.Boot(runtime);
        // Run ends with the runtime's quit notification, on which the automatic saver writes what is left; a logout,
        // Ctrl+C or a closed terminal ends it the same way.
        runtime.Run();
    }
}
