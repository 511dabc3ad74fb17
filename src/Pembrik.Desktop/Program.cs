using Pembrik.Desktop.Raylib;
using Pembrik.Engine.Platform;

namespace Pembrik.Desktop;

public static class Program
{
    public static void Main(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        using var backend = RaylibBackend.Open(GameInfo.Title);
        var runtime = new EngineRuntime(backend, options);
        runtime.Time.TargetFrameRate = 60;
        runtime.Run();
    }
}
