/*
 * Checks how long requests live and when listeners are told once rendered frames and physics steps
 * run at different rates. The constructor builds both roots and boots a scene whose RootsDriver
 * runs them from Update and FixedUpdate. Tests put their code into the three action fields, which
 * the probes call at fixed places in the roots, and then advance the host with chosen frame times.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Tests.Events;

/// <summary>
/// Requests and events across the two system roots on the headless host: the variable-step root runs
/// once per rendered frame (probe, events, probe, game and meta cleanup), the fixed-step root once per
/// physics step (probe, input cleanup).
/// </summary>
public class TwoRootTimingTests
{
    sealed class Probe(Action run) : IExecuteSystem
    {
        public void Execute() => run();
    }

    /// <summary>Drives the two roots from the engine's loop, as the game controller does.</summary>
    sealed class RootsDriver : Behaviour
    {
        public Systems Variable { get; set; } = new();
        public Systems Fixed { get; set; } = new();

        protected override void Update()
        {
            // All systems execute before any cleanup, so a probe placed after the events still
            // sees this frame's requests.
            Variable.Execute();
            Variable.Cleanup();
        }

        protected override void FixedUpdate()
        {
            Fixed.Execute();
            Fixed.Cleanup();
        }
    }

    sealed class HealthLog(List<int> seen) : IAnyHealthListener
    {
        public void OnAnyHealth(GameEntity entity, int value) => seen.Add(value);
    }

    readonly Contexts _contexts = new();
    readonly HeadlessHost _host = new();
    /// <summary>
    /// These start as empty actions because the host may step before a test has filled them all in.
    /// </summary>
    Action _beforeEvents = () => { };
    Action _afterEvents = () => { };
    Action _fixedStep = () => { };

    public TwoRootTimingTests()
    {
        // The probes wrap the fields in lambdas, so the field is read at each call. Passing the
        // field itself would fix the empty action in place, and what a test assigns later would
        // never run.
        var variable = new Systems()
            .Add(new Probe(() => _beforeEvents()))
            .Add(new GameEventSystems(_contexts))
            .Add(new MetaEventSystems(_contexts))
            .Add(new Probe(() => _afterEvents()))
            .Add(new GameCleanupSystems(_contexts))
            .Add(new MetaCleanupSystems(_contexts));
        var fixedStep = new Systems()
            .Add(new Probe(() => _fixedStep()))
            .Add(new InputCleanupSystems(_contexts));
        _host.Runtime.Time.FixedDeltaTime = 0.02f;
        _host.Scenes.Register("Roots", scene =>
        {
            // The driver is made with empty roots and receives the real ones while the scene is
            // being built, before its first update.
            var driver = scene.CreateObject("roots").AddComponent<RootsDriver>();
            driver.Variable = variable;
            driver.Fixed = fixedStep;
        });
        _host.Boot("Roots");
    }

    [Fact]
    public void GameAndMetaRequestsFromAPhysicsStepLiveUntilTheEndOfThatRenderedFrame()
    {
        var raised = false;
        var seenInFrame = false;
        _fixedStep = () =>
        {
            // A frame of 0.05 s has room for more than one step of 0.02 s; the guard lets just the
            // first one raise the requests.
            if (!raised)
            {
                raised = true;
                _contexts.game.isSpinRequest = true;
                _contexts.meta.isLevelLoaded = true;
            }
        };
        // Collected with |= so that one sighting is enough, even if later frames find the requests
        // already cleaned up.
        _afterEvents = () => seenInFrame |= _contexts.game.isSpinRequest && _contexts.meta.isLevelLoaded;

        _host.StepUntil(() => raised, maxFrames: 5, frameTime: 0.05f);

        Assert.True(seenInFrame);
        Assert.False(_contexts.game.isSpinRequest);
        Assert.False(_contexts.meta.isLevelLoaded);
    }

    [Fact]
    public void InputRequestsLiveUntilTheEndOfTheNextPhysicsStep()
    {
        // A 0.01 s frame against a 0.02 s step: physics steps fall in every second frame only.
        var drag = _contexts.input.CreateEntity();
        var steps = 0;
        var seenInStep = false;
        _fixedStep = () =>
        {
            steps++;
            seenInStep |= drag.IsEnabled && drag.hasDragInput;
        };

        // The content does not matter here, only that the component is present.
        drag.AddDragInput(default);
        var frames = 0;
        // The first frame brings the time to 0.01 s and no step, the second to 0.02 s and one
        // step, hence (2, 1). The limit of four frames ends the loop should no step come.
        while (steps == 0 && frames < 4)
        {
            Assert.True(drag.IsEnabled, "the request must wait for a physics step");
            _host.Step(1, 0.01f);
            frames++;
        }

        Assert.Equal((2, 1), (frames, steps));
        Assert.True(seenInStep);
        // Input cleanup destroys the whole request entity here, after the probe in the same step
        // has seen it.
        Assert.False(drag.IsEnabled);
    }

    [Fact]
    public void ListenersAreToldOncePerFrameWithCurrentValuesAndLateChangesNextFrame()
    {
        var seen = new List<int>();
        _contexts.game.CreateEntity().AddAnyHealthListener(new HealthLog(seen));
        var target = _contexts.game.CreateEntity();
        var frame = 0;
        // Counts frames, as the variable root runs once in each. The three values of frame 1 are
        // set before the event systems, so a single call with 3 follows.
        _beforeEvents = () =>
        {
            frame++;
            if (frame == 1)
            {
                target.ReplaceHealth(1);
                target.ReplaceHealth(2);
                target.ReplaceHealth(3);
            }
        };
        _afterEvents = () =>
        {
            if (frame == 1)
            {
                // Set after the event systems have run in frame 1, so it is told in frame 2. Frame
                // 3 has no change and adds nothing.
                target.ReplaceHealth(99);
            }
        };

        _host.Step(1);
        Assert.Equal([3], seen);

        _host.Step(1);
        Assert.Equal([3, 99], seen);

        _host.Step(1);
        Assert.Equal([3, 99], seen);
    }
}
