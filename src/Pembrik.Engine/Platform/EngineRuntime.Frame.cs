using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Platform;

// The order of one frame.
public sealed partial class EngineRuntime
{
    /// <summary>
    /// One frame: input, fixed steps, update, late update, frame tickers, coroutines and awaited
    /// continuations, scene loads and unloads, deferred destroys, render.
    /// </summary>
    public void RunFrame(float realDelta)
    {
        if (IsRunningFrame)
        {
            throw new InvalidOperationException("A frame is already running; frames cannot nest.");
        }
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        MainThread.BindToCurrentThread();
        IsRunningFrame = true;
        try
        {
            ApplyTargetFrameRate();
            Time.BeginFrame(realDelta, Backend.Clock.Now - _clockAtStart);
            Input.BeginFrame();
            Backend.Input.Poll(Input);
            PollFocus();

            Behaviours.RunStarts();
            RunFixedSteps();
            Behaviours.RunStarts();
            Behaviours.Run(BehaviourPhase.Update);
            Behaviours.Run(BehaviourPhase.LateUpdate);
            // The UI is a ticker: it lays out and hit-tests after the late update, so a click lands on what this
            // frame draws, not on where things stood before they moved. The game's systems ran in the update
            // already, so the request a click makes waits for the next frame's systems; they always find requests
            // at the start of their pass, never half-way through it, at the cost of one frame.
            TickFrameTickers();

            Coroutines.Tick();
            Delays.Tick();
            MainThread.Drain(_reportError);

            Scenes.ProcessPending();
            Behaviours.ProcessDestroys();

            Backend.Window.BeginFrame();
            var changed = Renderer?.Render(this) ?? true;
            Backend.Window.EndFrame(changed);
            DebugLines.EndFrame();
        }
        finally
        {
            IsRunningFrame = false;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void RunFixedSteps()
    {
        var steps = _fixedSteps.Advance(Time.DeltaTime, Time.FixedDeltaTime, Time.MaxFixedStepsPerFrame);
        for (var i = 0; i < steps; i++)
        {
            Time.BeginFixedStep();
            try
            {
                Behaviours.Run(BehaviourPhase.FixedUpdate);
                foreach (var ticker in _fixedTickers)
                {
                    try
                    {
                        ticker.FixedTick(Time.FixedDeltaTime);
                    }
                    catch (Exception e)
                    {
                        ReportError(e);
                    }
                }
            }
            finally
            {
                Time.EndFixedStep();
            }
        }
    }

    private void TickFrameTickers()
    {
        foreach (var ticker in _tickers)
        {
            try
            {
                ticker.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
            }
            catch (Exception e)
            {
                ReportError(e);
            }
        }
    }

    private void ApplyTargetFrameRate()
    {
        if (Time.TargetFrameRate != _appliedFrameRate)
        {
            _appliedFrameRate = Time.TargetFrameRate;
            Backend.Window.SetTargetFrameRate(_appliedFrameRate);
        }
    }
}
