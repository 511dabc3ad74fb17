/*
 * Checks how a GameObjectEntity ties a scene object to a game entity: when the entity is made,
 * which parts join it and how the two end together. Each test makes its own Fixture, whose Build
 * lays out a small object tree and calls Init on both bindings before any step runs. The test then
 * steps the headless host or calls the binding directly. Parts and the processor write to one
 * shared Journal, so its entries and their order show who was told what.
 */
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Tests.EntityBinding;

public class GameObjectEntityTests
{
    private sealed class Journal : List<string>;

    /// <summary>
    /// Logs the name of the scene object it sits on, so the part on the root writes "created root".
    /// </summary>
    private sealed class Part : Behaviour, IGameObjectEntity
    {
        /// <summary>
        /// AddComponent makes the part without arguments, so the shared journal has to be set
        /// afterwards by AddPart.
        /// </summary>
        public Journal Journal { get; set; } = new();

        public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => Journal.Add($"created {Name}");

        public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => Journal.Add($"destroyed {Name}");
    }

    /// <summary>
    /// Chosen by its type name, which tests pass to Build as a string. It logs a fixed word, so the
    /// number of "created mark" entries equals the number of times it was named.
    /// </summary>
    private sealed class MarkProcessor(Journal journal) : IGameObjectEntity
    {
        public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => journal.Add("created mark");

        public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => journal.Add("destroyed mark");
    }

    private sealed class Fixture
    {
        public HeadlessHost Host { get; } = new();
        public Contexts Contexts { get; } = new();
        public Journal Journal { get; } = new();
        public EntityProcessorService Service { get; }
        public Scene Scene { get; }

        public Fixture()
        {
            Service = new EntityProcessorService([new MarkProcessor(Journal)]);
            // The scene must be registered before Boot can find it by name; its builder does
            // nothing because Build adds the objects later.
            Host.Scenes.Register("test", _ => { });
            Scene = Host.Boot("test");
        }

        /// <summary>root (binding, part A) with child B (part) holding C (part), and a nested binding N (part) under root.</summary>
        public GameObjectEntity Build(bool active = true, params string[] processors)
        {
            var root = Scene.CreateObject("root");
            // Set before the binding is added, so on an inactive root the binding has never been
            // active.
            root.SetActive(active);
            var goe = root.AddComponent<GameObjectEntity>();
            goe.Init(Contexts, Service);
            goe.componentProcessors = [.. processors.Select(p => new GameObjectEntity.ComponentProcessors(p))];
            AddPart(root, "A");
            var b = Child(root, "B");
            // C's part is added before B's, so a journal that lists B first shows that the order
            // comes from the tree and not from the order of adding.
            AddPart(Child(b, "C"), "C");
            AddPart(b, "B");
            var nested = Child(root, "N");
            // A binding of its own takes N out of the root's reach: its part answers to this one.
            nested.AddComponent<GameObjectEntity>().Init(Contexts, Service);
            AddPart(nested, "N");
            return goe;
        }

        public SceneObject Child(SceneObject parent, string name)
        {
            var child = new SceneObject(name);
            child.Transform.SetParent(parent.Transform, worldPositionStays: false);
            return child;
        }

        public void AddPart(SceneObject on, string name) => on.AddComponent<Part>().Journal = Journal;
    }

    [Fact]
    public void AnActiveObjectGetsItsEntityAtStartAndItsPartsInDiscoveryOrder()
    {
        var f = new Fixture();
        var goe = f.Build(true, "MarkProcessor", "MarkProcessor");

        f.Host.Step();

        var entity = goe.Entity!;
        Assert.Same(goe.SceneObject, entity.sceneNode.instance);
        Assert.Same(goe.Transform, entity.transform.instance);
        Assert.Equal("Entity_" + entity.CreationIndex, goe.EntityId);
        // Own parts, then children depth first (C is B's child, added before B's own part on its object),
        // never the nested binding's subtree, then each named processor, a repeated name twice.
        Assert.Equal(["created root", "created B", "created C", "created mark", "created mark"], f.Journal.Where(j => !j.EndsWith(" N")));
        // The parts on root, B and C make three, and MarkProcessor counts once for each mention: 3
        // + 2 = 5.
        Assert.Equal(5, goe.Parts.Count);
    }

    /// <summary>
    /// The root is inactive and no step is run, so the direct call is what tries to make the
    /// entity. The unchanged count shows that a bad name leaves no half-bound entity behind.
    /// </summary>
    [Fact]
    public void AnUnknownProcessorFailsBeforeAnyEntityIsMade()
    {
        var f = new Fixture();
        var goe = f.Build(false, "NoSuchProcessor");
        var before = f.Contexts.game.Count;

        var error = Assert.Throws<KeyNotFoundException>(goe.CreateEntity);

        Assert.Contains("NoSuchProcessor", error.Message);
        Assert.Equal(before, f.Contexts.game.Count);
        Assert.False(goe.IsCreated());
    }

    [Fact]
    public void ThePoolHandsOutAFreshEntityEachTimeAndStartPooledKeepsALiveOne()
    {
        var f = new Fixture();
        var goe = f.Build(true);
        f.Host.Step();
        var first = goe.Entity!;
        // Copied while the entity is alive, so the later comparison does not rest on what a
        // destroyed entity reports.
        var firstIndex = first.CreationIndex;

        goe.StartPooled();
        Assert.Same(first, goe.Entity);

        goe.DestroyPooled();
        Assert.False(goe.IsCreated());
        Assert.False(first.IsEnabled);
        goe.StartPooled();

        Assert.NotEqual(firstIndex, goe.Entity!.CreationIndex);
    }

    [Fact]
    public void AfterAResetOfTheGameContextTheObjectTellsItsPartsAndDestroysNothingTwice()
    {
        var f = new Fixture();
        var goe = f.Build(true);
        f.Host.Step();
        var stale = goe.Entity!;
        f.Contexts.game.Reset();
        // Emptied after the reset, so a "destroyed root" entry found later must come from
        // ForcedCreate.
        f.Journal.Clear();

        // Another entity may now be made; the stale one must not be handed out again under our binding.
        var other = f.Contexts.game.CreateEntity();
        Assert.NotSame(stale, other);

        var fresh = goe.ForcedCreate(f.Contexts, f.Service);

        Assert.Contains("destroyed root", f.Journal);
        Assert.NotSame(other, fresh);
        Assert.True(fresh.IsEnabled);
        // The binding still held a reference from before the reset; acting on it must not take
        // down an entity that belongs to someone else.
        Assert.True(other.IsEnabled);
    }

    [Fact]
    public void ForcedCreateOnALiveEntityChangesNothing()
    {
        var f = new Fixture();
        var goe = f.Build(true);
        f.Host.Step();
        var live = goe.Entity!;
        f.Journal.Clear();

        Assert.Same(live, goe.ForcedCreate(f.Contexts, f.Service));
        Assert.Empty(f.Journal);
    }

    [Fact]
    public void DestroyingTheObjectDestroysItsEntity()
    {
        var f = new Fixture();
        var goe = f.Build(true);
        f.Host.Step();
        var entity = goe.Entity!;

        // The entity is required to be gone after one further step, not straight after this call.
        SceneObject.Destroy(goe.SceneObject);
        f.Host.Step();

        Assert.False(entity.IsEnabled);
        Assert.Contains("destroyed root", f.Journal);
    }

    [Fact]
    public void AnExtenderJoinsThePartsBelowItToTheExistingEntityAtOnce()
    {
        var f = new Fixture();
        var goe = f.Build(true);
        f.Host.Step();
        f.Journal.Clear();

        var extra = f.Child(goe.SceneObject, "extra");
        // The part is in place before the extender is added, so the extender finds it below
        // itself.
        f.AddPart(extra, "extra");
        extra.AddComponent<GameObjectEntityExtender>();
        f.Host.Step();

        Assert.Equal(["created extra"], f.Journal);
        // The parts on root, B and C plus the new one. The single journal entry shows that the
        // three older parts are not told again.
        Assert.Equal(4, goe.Parts.Count);
    }
}
