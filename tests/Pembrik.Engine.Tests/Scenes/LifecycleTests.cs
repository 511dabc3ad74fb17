/*
 * Pins the order and timing of behaviour lifecycle calls as objects are added, enabled, disabled,
 * parented and destroyed. Recorder behaviours write their calls into _journal, and the tests
 * alternate an action or a host.Step with Take, which empties the journal so that the next check
 * sees new entries alone. Calls made directly by a property or method show up before a step;
 * Start, the update phases and destruction need one. Killer and Spawner act from inside Update to
 * cover changes made while a frame is running.
 */
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Scenes;

public class LifecycleTests
{
    private readonly Journal _journal = new();

    [Fact]
    public void AwakeAndEnableOnArrivalThenStartBeforeTheFirstUpdate()
    {
        var host = TestWorld.Host(out var scene);
        var (a, recorder) = TestWorld.Recorded("a", _journal);
        recorder.RecordFixedUpdate = true;

        scene.Add(a);
        Assert.Equal(["a.Awake", "a.OnEnable"], _journal.Take());

        // A frame time of 0.02 brings a fixed step, which falls after Start and before Update. The
        // 0.01 frame below brings none.
        host.Step(1, 0.02f);
        Assert.Equal(["a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], _journal.Take());

        host.Step(1, 0.01f);
        Assert.Equal(["a.Update", "a.LateUpdate"], _journal.Take());
    }

    [Fact]
    public void DisablingStopsUpdatesAndEnablingAgainDoesNotWakeOrStartAgain()
    {
        var host = TestWorld.Host(out var scene);
        var (a, recorder) = TestWorld.Recorded("a", _journal);
        scene.Add(a);
        host.Step();
        _journal.Take();

        // OnDisable runs inside the setter, so it is in the journal without a step.
        recorder.Enabled = false;
        Assert.Equal(["a.OnDisable"], _journal.Take());
        Assert.False(recorder.IsActiveAndEnabled);
        host.Step(3);
        Assert.Empty(_journal.Take());

        recorder.Enabled = true;
        host.Step();
        Assert.Equal(["a.OnEnable", "a.Update", "a.LateUpdate"], _journal.Take());
    }

    [Fact]
    public void DisabledBehaviourWakesButStartsOnlyOnceEnabled()
    {
        var host = TestWorld.Host(out var scene);
        var (a, recorder) = TestWorld.Recorded("a", _journal);
        // Disabled before it enters the scene: Awake depends on the object being active, not on
        // Enabled, whereas OnEnable and Start wait for the behaviour itself.
        recorder.Enabled = false;

        scene.Add(a);
        host.Step();
        Assert.Equal(["a.Awake"], _journal.Take());

        recorder.Enabled = true;
        host.Step();
        Assert.Equal(["a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _journal.Take());
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrame()
    {
        var host = TestWorld.Host(out var scene);
        var (a, recorder) = TestWorld.Recorded("a", _journal);
        scene.Add(a);
        host.Step();
        _journal.Take();

        // Destroy just marks the object for later. IsDestroyed stays false, and the object still
        // gets Update and LateUpdate in the next step before OnDisable and OnDestroy close that
        // frame.
        SceneObject.Destroy(a);
        Assert.False(a.IsDestroyed);
        Assert.Empty(_journal.Entries);

        host.Step();
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], _journal.Take());
        Assert.True(a.IsDestroyed);
        Assert.True(recorder.IsDestroyed);
        Assert.Empty(scene.GetRootObjects());

        host.Step();
        Assert.Empty(_journal.Take());
    }

    [Fact]
    public void DestroyFromAnUpdateLetsTheRestOfTheFrameSeeTheObject()
    {
        var host = TestWorld.Host(out var scene);
        var (victim, _) = TestWorld.Recorded("victim", _journal);
        var killer = new SceneObject("killer").AddComponent<Killer>();
        // Must be set before the first step, because Killer.LateUpdate reads Victim in every
        // frame, armed or not.
        killer.Victim = victim;
        // The killer goes in first so that its Update runs before the victim's. The victim.Update
        // entry then proves that a destroy request made earlier in the same phase does not cut the
        // victim's frame short.
        scene.Add(killer.SceneObject);
        scene.Add(victim);
        host.Step();
        _journal.Take();

        killer.Armed = true;
        host.Step();

        Assert.Equal(["victim.Update", "victim.LateUpdate", "victim.OnDisable", "victim.OnDestroy"], _journal.Take());
        Assert.False(killer.SawVictimDestroyed);
    }

    [Fact]
    public void ChildrenFollowTheirParentsActivity()
    {
        var (host, parent, child, sleeper) = LoadedFamily();

        parent.SetActive(false);
        Assert.Equal(["parent.OnDisable", "child.OnDisable"], _journal.Take());
        // Deactivating the parent leaves the child's own flag alone and changes only the combined
        // state.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        host.Step();
        Assert.Empty(_journal.Take());

        // Parent and child have woken before, so they get OnEnable without Awake. The sleeper
        // remains off through its own flag.
        parent.SetActive(true);
        Assert.Equal(["parent.OnEnable", "child.OnEnable"], _journal.Take());
        Assert.False(sleeper.ActiveInHierarchy);

        // This is the sleeper's first activation in a loaded scene, hence the Awake that the
        // others did not repeat.
        sleeper.SetActive(true);
        Assert.Equal(["sleeper.Awake", "sleeper.OnEnable"], _journal.Take());
    }

    [Fact]
    public void DestroyingAParentDestroysItsTreeAndOnlyWokenBehavioursHearOfIt()
    {
        var (host, parent, child, sleeper) = LoadedFamily();

        SceneObject.Destroy(parent);
        host.Step(1, 0.001f);

        // Teardown goes through the tree once for OnDisable and again for OnDestroy, parent first.
        // The sleeper never woke, so it gets neither call, yet it is destroyed with the rest.
        Assert.Equal(
            ["parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate",
             "parent.OnDisable", "child.OnDisable", "parent.OnDestroy", "child.OnDestroy"],
            _journal.Take());
        Assert.True(child.IsDestroyed);
        Assert.True(sleeper.IsDestroyed);
    }

    [Fact]
    public void TemplatesGetNoLifecycleUntilPlacedInALoadedScene()
    {
        var host = TestWorld.Host(out var scene);
        var (template, _) = TestWorld.Recorded("template", _journal);
        // Toggling activity outside a scene must write nothing, not even OnDisable or OnEnable.
        template.SetActive(false);
        template.SetActive(true);
        host.Step(2);
        Assert.Empty(_journal.Entries);
        Assert.Null(template.Runtime);

        var anchor = scene.CreateObject("anchor");
        // Parenting under a loaded object brings the template into that scene, and it wakes within
        // this call.
        template.Transform.SetParent(anchor.Transform);
        Assert.Equal(["template.Awake", "template.OnEnable"], _journal.Take());
        Assert.Same(scene, template.Scene);
    }

    [Fact]
    public void BehaviourAddedDuringUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        var host = TestWorld.Host(out var scene);
        var spawner = scene.CreateObject("spawner").AddComponent<Spawner>();
        // Has to be set before the step, since Spawner hands it to the new recorder in its first
        // Update.
        spawner.Journal = _journal;
        host.Step();
        // The spawned object wakes at once but gets no LateUpdate in this frame, because its Start
        // has not run yet.
        Assert.Equal(["spawned.Awake", "spawned.OnEnable"], _journal.Take());

        host.Step();
        Assert.Equal(["spawned.Start", "spawned.Update", "spawned.LateUpdate"], _journal.Take());
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyIt()
    {
        var host = TestWorld.Host(out var scene);
        var (a, recorder) = TestWorld.Recorded("a", _journal);
        scene.Add(a);
        host.Step();
        _journal.Take();

        SceneObject.Destroy(recorder);
        host.Step();

        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], _journal.Take());
        Assert.Null(a.GetComponent<Recorder>());
        Assert.False(a.IsDestroyed);
        // An object cannot lose its Transform; the refusal comes from the Destroy call itself, not
        // at the end of the frame.
        Assert.Throws<InvalidOperationException>(() => SceneObject.Destroy(a.Transform));
    }

    /// <summary>A parent with an active child and an inactive sleeper, loaded and past its first frame.</summary>
    private (HeadlessHost Host, SceneObject Parent, SceneObject Child, SceneObject Sleeper) LoadedFamily()
    {
        var host = TestWorld.Host(out var scene);
        var (parent, _) = TestWorld.Recorded("parent", _journal);
        var (child, _) = TestWorld.Recorded("child", _journal, parent.Transform);
        var (sleeper, _) = TestWorld.Recorded("sleeper", _journal, parent.Transform);
        // Deactivated before the parent is added, so the sleeper enters the scene without waking;
        // tests rely on that.
        sleeper.SetActive(false);
        scene.Add(parent);
        host.Step();
        _journal.Take();
        return (host, parent, child, sleeper);
    }

    private sealed class Killer : Behaviour
    {
        public SceneObject? Victim;
        public bool Armed;
        public bool SawVictimDestroyed;

        protected override void Update()
        {
            if (Armed)
            {
                SceneObject.Destroy(Victim);
            }
        }

        /// <summary>
        /// The or-assignment latches: once the victim is seen destroyed in any LateUpdate, the flag
        /// stays true.
        /// </summary>
        protected override void LateUpdate() => SawVictimDestroyed |= Victim!.IsDestroyed;
    }

    private sealed class Spawner : Behaviour
    {
        public Journal? Journal;
        private bool _spawned;

        protected override void Update()
        {
            if (_spawned)
            {
                return;
            }
            // Set before spawning so that later frames add nothing more and the second step logs a
            // single spawned object.
            _spawned = true;
            var (child, _) = TestWorld.Recorded("spawned", Journal!);
            child.Transform.SetParent(Transform);
        }
    }
}
