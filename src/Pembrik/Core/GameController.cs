using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Common.Framework;

namespace Pembrik.Core;

/// <summary>
/// Owns the two system roots: starts them when the core scene's container injects it, then runs the
/// fixed-step root on every physics step and the variable-step root on every frame, and tears them down
/// when the core scene goes.
/// </summary>
public sealed class GameController : Behaviour
{
    private VariableStepSystems? variableStepSystems;
    private FixedStepSystems? fixedStepSystems;
    private FrameTimer frameTimer = null!;
    private Contexts? contexts;

    /// <summary>
    /// Called once the core scene's installers have run, so every binding the systems need is in place and
    /// they can be injected at once, before they initialise.
    /// </summary>
    [Inject]
    public void Init(VariableStepSystems variableStep, FixedStepSystems fixedStep, FrameTimer timer, DiContainer container, Contexts gameContexts)
    {
        frameTimer = timer;
        contexts = gameContexts;
        contexts.SubscribeId();
        InitCoreSystems(variableStep, fixedStep, container);
    }

    public void InitCoreSystems(VariableStepSystems variableStep, FixedStepSystems fixedStep, DiContainer container)
    {
        variableStepSystems = variableStep;
        variableStep.IncjectSelfAndChildren(container);
        variableStep.Initialize();
        fixedStepSystems = fixedStep;
        fixedStep.IncjectSelfAndChildren(container);
        fixedStep.Initialize();
    }

    public void VariableStepUpdate()
    {
        variableStepSystems?.Execute();
        variableStepSystems?.Cleanup();
    }

    public void FixedStepUpdate()
    {
        fixedStepSystems?.Execute();
        fixedStepSystems?.Cleanup();
    }

    protected override void Update()
    {
        frameTimer.Update();
        VariableStepUpdate();
        // With the time scale at 0 no physics step comes, yet settings changed on the pause screen must still apply.
        if (frameTimer.IsTimeStopped)
            fixedStepSystems?.UpdateWhileTimeStopped();
    }

    protected override void FixedUpdate()
    {
        frameTimer.Update();
        FixedStepUpdate();
    }

    protected override void OnDestroy()
    {
        fixedStepSystems?.TearDown();
        variableStepSystems?.TearDown();
        contexts?.UnsubscribeId();
    }
}
