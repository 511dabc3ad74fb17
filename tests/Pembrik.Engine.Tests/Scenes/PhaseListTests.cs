/*
 * Checks the loop's per-phase lists, both by counting their members and by watching the calls they
 * lead to. The Probe subclasses override different phases, inherit an override or hide one, and
 * Add places them in a scene with a journal and tag. The later tests run changes from inside an
 * Update through UpdateOnly.OnUpdate, then compare the journal of that frame and the next to see
 * when each change takes effect.
 */
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Scenes;

/// <summary>The loop calls a phase only on behaviours whose type overrides it, in the order they were enabled.</summary>
public class PhaseListTests
{
    private readonly Journal _journal = new();

    /// <summary>
    /// Expected names must match the BehaviourPhase members and follow their value order, because
    /// the test compares them with the enum's own listing.
    /// </summary>
    public static TheoryData<Type, string[]> Types => new()
    {
        { typeof(Silent), [] },
        { typeof(UpdateOnly), ["Update"] },
        { typeof(LateOnly), ["LateUpdate"] },
        { typeof(LateFromBase), ["LateUpdate"] },
        { typeof(HidesUpdate), [] },
        { typeof(HidesAnOverride), ["Update"] },
        { typeof(Recorder), ["FixedUpdate", "Update", "LateUpdate"] },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void ABehaviourIsListedInExactlyThePhasesItsTypeOverrides(Type type, string[] expected)
    {
        var host = TestWorld.Host(out var scene);
        var loop = host.Runtime.Behaviours;
        // Counts taken before the object arrives, so that anything already in the loop is left
        // out. Indexing by (int)p below needs phase values that run from 0 without gaps.
        var before = Enum.GetValues<BehaviourPhase>().Select(loop.CountIn).ToArray();

        var sceneObject = new SceneObject(type.Name);
        sceneObject.AddComponent(type);
        // Adding the object enables it, which lists it at once; the counts are read without a
        // step.
        scene.Add(sceneObject);

        var added = Enum.GetValues<BehaviourPhase>().Where(p => loop.CountIn(p) > before[(int)p]).ToArray();
        Assert.Equal(expected, added.Select(p => p.ToString()));
        SceneObject.Destroy(sceneObject);
        // Destruction takes effect at the end of a frame, so a step is needed before the counts
        // can return to their earlier values.
        host.Step();
        Assert.Equal(before, Enum.GetValues<BehaviourPhase>().Select(loop.CountIn).ToArray());
    }

    [Fact]
    public void EachPhaseCallsItsOwnInEnableOrderAndSkipsTheRest()
    {
        var host = TestWorld.Host(out var scene);
        Add<UpdateOnly>(scene, "u1");
        Add<LateOnly>(scene, "l1");
        Add<Silent>(scene, "s");
        Add<UpdateOnly>(scene, "u2");
        Add<LateFromBase>(scene, "l2");
        Add<HidesAnOverride>(scene, "h");
        // Discards the OnEnable entries that l1 and l2 wrote on arrival.
        _journal.Take();
        host.Step();

        Assert.Equal(["u1.Update", "u2.Update", "h.Update", "l1.LateUpdate", "l2.LateUpdate"], _journal.Take());
    }

    [Fact]
    public void ChangesMadeMidPhaseShowWhereTheyWouldForOneList()
    {
        var host = TestWorld.Host(out var scene);
        // The actor is added first so that its callback runs before the others have had their
        // Update in that frame.
        var actor = Add<UpdateOnly>(scene, "actor");
        var (b, bRecorder) = TestWorld.Recorded("b", _journal);
        scene.Add(b);
        var late = Add<LateOnly>(scene, "late");
        var (d, dRecorder) = TestWorld.Recorded("d", _journal);
        scene.Add(d);
        var (c, cRecorder) = TestWorld.Recorded("c", _journal);
        scene.Add(c);
        host.Step();
        // Disabled after a full step, so c has already started; enabling it later brings OnEnable
        // but no Start.
        cRecorder.Enabled = false;
        _journal.Take();

        actor.OnUpdate = () =>
        {
            bRecorder.Enabled = false;
            late.Enabled = false;
            late.Enabled = true;
            cRecorder.Enabled = true;
            SceneObject.Destroy(dRecorder);
        };
        host.Step();
        // The disabled one is not called again; the one enabled mid-pass waits for the next update but is in this
        // frame's late update; the destroyed one finishes the frame; the re-enabled one moves to the back.
        Assert.Equal(
            ["actor.Update", "b.OnDisable", "late.OnDisable", "late.OnEnable", "c.OnEnable", "d.Update",
             "d.LateUpdate", "late.LateUpdate", "c.LateUpdate", "d.OnDisable", "d.OnDestroy"],
            _journal.Take());

        actor.OnUpdate = null;
        // Enabling b between frames puts it at the back, behind c. Updates then run actor, c, b
        // and late updates run late, c, b, while d is gone.
        bRecorder.Enabled = true;
        host.Step();
        Assert.Equal(
            ["b.OnEnable", "actor.Update", "c.Update", "b.Update", "late.LateUpdate", "c.LateUpdate", "b.LateUpdate"],
            _journal.Take());
    }

    [Fact]
    public void ABehaviourAddedDuringAPhaseStartsNextFrameInEveryPhaseItOverrides()
    {
        var host = TestWorld.Host(out var scene);
        var actor = Add<UpdateOnly>(scene, "actor");
        host.Step();
        _journal.Take();

        actor.OnUpdate = () =>
        {
            var (added, _) = TestWorld.Recorded("added", _journal);
            scene.Add(added);
            var late = new SceneObject("late").AddComponent<LateOnly>();
            late.Journal = _journal;
            late.Tag = "late";
            scene.Add(late.SceneObject);
            // Clears the callback from within itself, so the second step spawns nothing more.
            actor.OnUpdate = null;
        };
        host.Step();
        // Neither newcomer gets LateUpdate in this frame, unlike a re-enabled behaviour that has
        // already started. LateOnly does not override Awake, so late logs OnEnable alone.
        Assert.Equal(["actor.Update", "added.Awake", "added.OnEnable", "late.OnEnable"], _journal.Take());

        host.Step();
        // Pending starts run before the update phase, so added.Start precedes even actor.Update,
        // although the actor was enabled earlier.
        Assert.Equal(["added.Start", "actor.Update", "added.Update", "added.LateUpdate", "late.LateUpdate"], _journal.Take());
    }

    private T Add<T>(Scene scene, string tag)
        where T : Probe, new()
    {
        var probe = new SceneObject(tag).AddComponent<T>();
        // Journal and tag are set before the object enters the scene, since OnEnable writes during
        // scene.Add.
        probe.Journal = _journal;
        probe.Tag = tag;
        scene.Add(probe.SceneObject);
        return probe;
    }

    public abstract class Probe : Behaviour
    {
        public Journal? Journal;
        public string Tag = "";

        /// <summary>
        /// Tolerates a missing journal, which the counting test relies on: it adds probes by type
        /// and never sets one.
        /// </summary>
        protected void Write(string call) => Journal?.Add($"{Tag}.{call}");
    }

    public sealed class Silent : Probe;

    public class UpdateOnly : Probe
    {
        public Action? OnUpdate;

        protected override void Update()
        {
            Write("Update");
            OnUpdate?.Invoke();
        }
    }

    public class LateOnly : Probe
    {
        protected override void OnEnable() => Write("OnEnable");

        protected override void OnDisable() => Write("OnDisable");

        protected override void LateUpdate() => Write("LateUpdate");
    }

    /// <summary>
    /// Declares nothing itself; the inherited LateUpdate override is enough to put it in that
    /// phase.
    /// </summary>
    public sealed class LateFromBase : LateOnly;

    // A public method that happens to share the name is not the phase.
    public sealed class HidesUpdate : Probe
    {
        public new void Update() => Write("hidden Update");
    }

    public sealed class HidesAnOverride : UpdateOnly
    {
        /// <summary>
        /// Hiding does not replace the virtual slot, so the loop still reaches UpdateOnly.Update
        /// and the journal shows h.Update, not the hidden text.
        /// </summary>
        public new void Update() => Write("hidden Update");
    }
}
