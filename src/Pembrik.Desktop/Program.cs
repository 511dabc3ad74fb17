using Pembrik.Content;
using Pembrik.Desktop.Raylib;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;

namespace Pembrik.Desktop;

public static class Program
{
    public static void Main(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        var content = ContentFolder.Find();
        var codepoints = Codepoints.CollectFromContent(content);
        using var backend = RaylibBackend.Open(GameInfo.Title, codepoints);
        var runtime = new EngineRuntime(backend, options);
        using var audio = new RaylibAudioOutput();
        runtime.Audio.UseOutput(audio);
        if (backend.Renderer is { } renderer)
        {
            SceneRenderer.Install(runtime, renderer, DrawResources.Load(content, renderer));
        }

        runtime.Time.TargetFrameRate = 60;
        runtime.Run();
    }
}
