using System.Runtime.ExceptionServices;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Platform;

/// <summary>
/// A runtime on the null backend with a fixed clock, for tests and benchmarks. By default an exception
/// from game code fails the step that raised it instead of only being logged. Its caller's thread is the
/// loop's thread and runs on the loop's context, also between steps, so game code the caller starts there
/// (a console command, say) resumes its awaits on the loop, never on the caller's own context.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    private readonly List<Exception> _errors = [];

    public HeadlessHost(LaunchOptions? options = null)
    {
        Runtime = new EngineRuntime(Backend, options);
        Runtime.ErrorHandler = OnError;
        TakeCallersThread();
    }

    public NullBackend Backend { get; } = new();

    public EngineRuntime Runtime { get; }

    public SceneManager Scenes => Runtime.Scenes;

    public ScriptedInput Input => Backend.Input;

    /// <summary>Exceptions game code raised inside the loop, in order.</summary>
    public IReadOnlyList<Exception> Errors => _errors;

    /// <summary>When false, exceptions are only collected in <see cref="Errors"/> and the frame carries on.</summary>
    public bool ThrowOnError { get; set; } = true;

    /// <summary>Loads the scene at once (its objects wake now, start in the first step).</summary>
    public Scene Boot(string sceneName) => Scenes.LoadScene(sceneName);

    public void Step(int frames = 1, float frameTime = DefaultFrameTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        TakeCallersThread();
        for (var i = 0; i < frames; i++)
        {
            Backend.Clock.Advance(frameTime);
            Runtime.RunFrame(frameTime);
        }
    }

    /// <summary>Steps until the condition holds, at most maxFrames; returns whether it came to hold.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step(1, frameTime);
        }
        return condition();
    }

    /// <summary>Ends the run as closing the window would: the runtime raises its quit notification once.</summary>
    public void Shutdown() => Runtime.Shutdown();

    private void TakeCallersThread()
    {
        Runtime.MainThread.BindToCurrentThread();
        Runtime.AdoptMainThreadContext();
    }

    private void OnError(Exception exception)
    {
        _errors.Add(exception);
        if (ThrowOnError)
        {
            ExceptionDispatchInfo.Capture(exception).Throw();
        }
    }
}
