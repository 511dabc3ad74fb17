using Pembrik.Desktop.Raylib;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;

namespace Pembrik.Desktop;

public static class Program
{
    public static void Main(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        var content = ContentFolder.Find(AppContext.BaseDirectory) ?? ContentFolder.Find(Environment.CurrentDirectory);
        var codepoints = content is null ? Codepoints.Collect([]) : Codepoints.CollectFromContent(content);
        using var backend = RaylibBackend.Open(GameInfo.Title, codepoints);
        var runtime = new EngineRuntime(backend, options);
        if (backend.Renderer is { } renderer)
        {
            var resources = content is null ? DrawResources.Empty() : DrawResources.Load(content, renderer);
            SceneRenderer.Install(runtime, renderer, resources);
        }

        runtime.Time.TargetFrameRate = 60;
        runtime.Run();
    }
}
