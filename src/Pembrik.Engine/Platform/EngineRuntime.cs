using System.Collections;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Tweening;

namespace Pembrik.Engine.Platform;

/// <summary>
/// One running game, in a window or headless: its clocks, scenes, behaviours, coroutines, awaited
/// continuations and frame tickers, advanced one frame at a time by <see cref="RunFrame"/>.
/// </summary>
public sealed partial class EngineRuntime
{
    private readonly FixedStepAccumulator _fixedSteps = new();
    private readonly double _clockAtStart;
    private IFrameTicker[] _tickers = [];
    private IFixedTicker[] _fixedTickers = [];
    private int _appliedFrameRate = int.MinValue;
    private readonly Action<Exception> _reportError;

    public EngineRuntime(IBackend backend, LaunchOptions? options = null)
    {
        Backend = backend;
        Options = options ?? LaunchOptions.Default;
        _clockAtStart = backend.Clock.Now;
        _reportError = ReportError;
        Coroutines = new CoroutineRunner(Time, _reportError);
        Delays = new DelayScheduler(Time);
        Scenes = new SceneManager(this);
        Behaviours = new BehaviourLoop(Invoke);
        Tweens = new TweenManager(CosmeticRandom.Create());
        AddTicker(Tweens);
        DebugLines = new DebugLines(IsDevelopment);
    }

    public IBackend Backend { get; }

    public LaunchOptions Options { get; }

    /// <summary>True for a development run (started with --dev): the debug console and tools exist only then.</summary>
    public bool IsDevelopment => Options.IsDevelopment;

    public GameTime Time { get; } = new();

    /// <summary>Lines drawn over the current frame in a development run; ignored in a normal run.</summary>
    public DebugLines DebugLines { get; }

    public SceneManager Scenes { get; }

    /// <summary>The UI of this runtime, once installed; none in a runtime without one.</summary>
    public Ui.UiSystem? Ui { get; internal set; }

    /// <summary>The one-per-game managers of this runtime.</summary>
    public SceneSingletons Singletons { get; } = new();

    public CoroutineRunner Coroutines { get; }

    public DelayScheduler Delays { get; }

    /// <summary>The tweens of this game; ticked every frame before coroutines resume.</summary>
    public TweenManager Tweens { get; }

    /// <summary>The context continuations resume on; installed as the current one while a frame runs.</summary>
    public MainThreadContext MainThread { get; } = new();

    /// <summary>What the input devices reported for the current frame.</summary>
    public InputSnapshot Input { get; } = new();

    /// <summary>Draws each frame; nothing is drawn while it is null.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Where exceptions thrown by game code inside the loop go; the loop itself carries on.</summary>
    public Action<Exception> ErrorHandler { get; set; } = DebugLog.Exception;

    public bool IsRunningFrame { get; private set; }

    internal BehaviourLoop Behaviours { get; }

    internal ReflectionCache Reflection { get; } = new();

    /// <summary>Adds a ticker called once per frame after late update, after those added before it.</summary>
    public void AddTicker(IFrameTicker ticker) => _tickers = [.. _tickers, ticker];

    public void RemoveTicker(IFrameTicker ticker) => _tickers = Array.FindAll(_tickers, t => !ReferenceEquals(t, ticker));

    /// <summary>Adds a ticker called once per fixed step, after the behaviours' fixed update.</summary>
    public void AddFixedTicker(IFixedTicker ticker) => _fixedTickers = [.. _fixedTickers, ticker];

    public void RemoveFixedTicker(IFixedTicker ticker) =>
        _fixedTickers = Array.FindAll(_fixedTickers, t => !ReferenceEquals(t, ticker));

    /// <summary>A coroutine owned by no behaviour: it runs until it ends or is stopped.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        RequireMainThread();
        return Coroutines.Start(routine);
    }

    public void StopCoroutine(Coroutine? coroutine) => Coroutines.Stop(coroutine);

    /// <summary>Completes on the main loop after this many seconds of game time (or of real time).</summary>
    public Task Delay(float seconds, bool realTime = false, CancellationToken cancellation = default)
    {
        RequireMainThread();
        AdoptMainThreadContext();
        return Delays.Delay(seconds, realTime, cancellation);
    }

    /// <summary>Completes on the main loop in the next frame.</summary>
    public Task NextFrame(CancellationToken cancellation = default)
    {
        RequireMainThread();
        AdoptMainThreadContext();
        return Delays.NextFrame(cancellation);
    }

    /// <summary>
    /// Makes the loop's context the current one of the main thread. An await resumes on the context current when
    /// it is reached, so after this the await of an engine task, and the await of every async caller above it,
    /// resume on the loop, whatever context the thread had before (a test runner's, whose continuations run on
    /// pool threads while the next frame runs systems here).
    /// </summary>
    internal void AdoptMainThreadContext()
    {
        if (!ReferenceEquals(SynchronizationContext.Current, MainThread))
        {
            SynchronizationContext.SetSynchronizationContext(MainThread);
        }
    }

    /// <summary>Runs the action on the main loop during the next continuation phase; safe from any thread.</summary>
    public void Post(Action action) => MainThread.Post(static state => ((Action)state!)(), action);

    public void ReportError(Exception exception) => ErrorHandler(exception);

    /// <summary>
    /// Runs frames until the window asks to close or the game quits, timing them with the backend's clock, then
    /// shuts down (raising <see cref="Quitting"/>), also when a frame throws.
    /// </summary>
    public void Run()
    {
        try
        {
            var last = Backend.Clock.Now;
            while (!Backend.Window.ShouldClose && !QuitRequested)
            {
                var now = Backend.Clock.Now;
                RunFrame((float)(now - last));
                last = now;
            }
        }
        finally
        {
            Shutdown();
        }
    }

    // The loop's lists are not locked; other threads hand work over through Post instead.
    private void RequireMainThread()
    {
        if (!MainThread.IsMainThread)
        {
            throw new InvalidOperationException("Only the main loop's thread may do this; use Post from other threads.");
        }
    }

    internal void Invoke(Behaviour behaviour, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception e)
        {
            ReportError(e);
        }
    }
}
