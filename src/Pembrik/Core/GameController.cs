using Pembrik.Common.AppEvents;
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Core;

/// <summary>
/// Owns the two system roots: starts them when the core scene's container injects it, then runs the
/// fixed-step root on every physics step and the variable-step root on every frame, and tears them down
/// when the core scene goes.
/// </summary>
public sealed class GameController : Behaviour
{
    private VariableStepSystems? _variableStepSystems;
    private FixedStepSystems? _fixedStepSystems;
    private FrameTimer _frameTimer = null!;
    private Contexts? _contexts;
    private ProgressSavePass? _savePass;
    private IApplicationEventService? _appEvents;

    /// <summary>
    /// Called once the core scene's installers have run, so every binding the systems need is in place and
    /// they can be injected at once, before they initialise.
    /// </summary>
    [Inject]
    public void Init(VariableStepSystems variableStep, FixedStepSystems fixedStep, FrameTimer timer, DiContainer container, Contexts gameContexts,
        IApplicationEventService? appEvents = null)
    {
        _frameTimer = timer;
        _contexts = gameContexts;
        _contexts.SubscribeId();
        InitCoreSystems(variableStep, fixedStep, container);
        // Heard before the automatic saver's own save or after it: either way this pass writes what it took.
        _appEvents = appEvents;
        appEvents?.ApplicationQuit.Add(SaveProgress);
        appEvents?.ApplicationPause.Add(OnPause);
    }

    public void InitCoreSystems(VariableStepSystems variableStep, FixedStepSystems fixedStep, DiContainer container)
    {
        _variableStepSystems = variableStep;
        variableStep.IncjectSelfAndChildren(container);
        variableStep.Initialize();
        _fixedStepSystems = fixedStep;
        fixedStep.IncjectSelfAndChildren(container);
        fixedStep.Save.IncjectSelfAndChildren(container);
        fixedStep.Initialize();
        fixedStep.Save.Initialize();
        _savePass = new ProgressSavePass(fixedStep.Save, fixedStep, variableStep);
    }

    private void SaveProgress() => _savePass?.Run();

    private void OnPause(bool isPause)
    {
        if (isPause)
            SaveProgress();
    }

    public void VariableStepUpdate()
    {
        _variableStepSystems?.Execute();
        _variableStepSystems?.Cleanup();
    }

    public void FixedStepUpdate()
    {
        _fixedStepSystems?.Execute();
        _fixedStepSystems?.Cleanup();
    }

    protected override void Update()
    {
        _frameTimer.Update();
        VariableStepUpdate();
        // With the time scale at 0 no physics step comes, yet settings changed on the pause screen must still apply.
        if (_frameTimer.IsTimeStopped)
            _fixedStepSystems?.UpdateWhileTimeStopped();
        // Every frame, whatever the time scale: a purchase on a stopped screen is on disk a frame later.
        SaveProgress();
    }

    protected override void FixedUpdate()
    {
        _frameTimer.Update();
        FixedStepUpdate();
    }

    protected override void OnDestroy()
    {
        _appEvents?.ApplicationQuit.Remove(SaveProgress);
        _appEvents?.ApplicationPause.Remove(OnPause);
        _fixedStepSystems?.TearDown();
        _fixedStepSystems?.Save.TearDown();
        _variableStepSystems?.TearDown();
        _contexts?.UnsubscribeId();
    }
}
