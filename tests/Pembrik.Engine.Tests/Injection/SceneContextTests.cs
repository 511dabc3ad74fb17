/*
 * Drives SceneContext through a HeadlessHost: a test registers a function that builds a scene,
 * boots it, and reads the EventLog or the flags kept by ProbeView. On loading, the context runs
 * its installers in list order, injects the behaviours and flushes the queue, and the behaviours
 * wake only after they were injected. The context has to be created before other behaviours in its
 * scene, and a log must be bound wherever a ProbeView is injected. Further tests cover parent
 * containers, copies of templates and the disposal of services on unload.
 */
using System.Numerics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Injection;

public class SceneContextTests
{
    /// <summary>
    /// The test runner makes a new instance of the class per test, so the host and the log start
    /// out empty each time.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly EventLog _log = new();

    /// <summary>
    /// Fills the installer list after adding the component, so this relies on the context not
    /// running installers as soon as it is added.
    /// </summary>
    private SceneContext AddContext(Scene scene, params IInstaller[] installers)
    {
        var context = scene.CreateObject("Context").AddComponent<SceneContext>();
        context.Installers.AddRange(installers);
        return context;
    }

    [Fact]
    public void LoadingRunsInstallersInOrderThenInjectsEveryBehaviourThenFlushes()
    {
        ProbeView? hidden = null;
        _host.Scenes.Register("Core", scene =>
        {
            var context = AddContext(scene, new LogAssetInstaller(_log));
            var installer = context.SceneObject.AddComponent<PoolSceneInstaller>();
            // The scene installer is a component on the context's object but still has to be
            // listed. It must follow LogAssetInstaller, because it resolves the EventLog which
            // that one binds.
            context.Installers.Add(installer);
            scene.CreateObject("Controller").AddComponent<ControllerView>();
            var parent = scene.CreateObject("Panel");
            var child = new SceneObject("Hidden");
            // Switched off before it joins the panel, to show that injection also reaches objects
            // that are not active.
            child.SetActive(false);
            child.Transform.SetParent(parent.Transform);
            hidden = child.AddComponent<ProbeView>();
            // The parent gets its probe after the child, yet "init Panel" is expected before "init
            // Hidden": injection follows the hierarchy, not the order in which components were
            // added.
            parent.AddComponent<ProbeView>();
        });

        _host.Boot("Core");

        // Reads as the phases of loading: two installers, three behaviours, the object queued by
        // the controller, and last the non-lazy single. "system" follows both probes although the
        // controller queued it before they were injected.
        Assert.Equal(["asset installer", "scene installer", "controller", "init Panel", "init Hidden", "system", "Counted created"], _log.Lines);
        Assert.IsType<MainPool>(hidden!.Pool);
    }

    [Fact]
    public void BehavioursAreInjectedBeforeTheyWake()
    {
        ProbeView? view = null;
        _host.Scenes.Register("Core", scene =>
        {
            AddContext(scene, new LogAssetInstaller(_log));
            view = scene.CreateObject("View").AddComponent<ProbeView>();
        });

        _host.Boot("Core");

        Assert.True(view!.WasInjectedAtAwake);
        Assert.True(view.WasInjectedAtEnable);
    }

    [Fact]
    public void SceneContainersResolveFromTheProjectContextFirstThemselves()
    {
        SceneContext? boot = null;
        SceneContext? core = null;
        _host.Scenes.Register("Boot", scene =>
        {
            boot = AddContext(scene, new LogAssetInstaller(_log), new ClockAssetInstaller());
            // Makes this container the parent of the one in the scene loaded later.
            boot.IsProjectContext = true;
        });
        _host.Scenes.Register("Core", scene => core = AddContext(scene, new ClockAssetInstaller()));

        _host.Boot("Boot");
        _host.Scenes.LoadScene("Core");

        Assert.Same(boot!.Container, core!.Container.Parent);
        // Core binds no log of its own, so the lookup goes on to the parent and finds the same
        // object. Clock is bound in both containers, and there the scene's own binding wins.
        Assert.Same(boot.Container.Resolve<EventLog>(), core.Container.Resolve<EventLog>());
        Assert.NotSame(boot.Container.Resolve<Clock>(), core.Container.Resolve<Clock>());
    }

    [Fact]
    public void TemplateCopiesAreInjectedBeforeTheyWakeAndTheTemplateIsLeftAlone()
    {
        // Built outside any scene and given a child with its own probe, so the test covers nested
        // objects as well.
        var template = new SceneObject("Coin");
        var templateView = template.AddComponent<ProbeView>();
        var inner = new SceneObject("Sparkle");
        inner.Transform.SetParent(template.Transform);
        inner.AddComponent<ProbeView>();
        SceneContext? context = null;
        SceneObject? pool = null;
        _host.Scenes.Register("Core", scene =>
        {
            context = AddContext(scene, new LogAssetInstaller(_log));
            pool = scene.CreateObject("Coin Pool");
        });
        _host.Boot("Core");
        // Drops the lines written while loading, so only those of the two copies are compared.
        _log.Lines.Clear();

        var first = context!.InstantiateTemplate(template, pool!.Transform);
        var second = context.InstantiateTemplate(template, pool.Transform);

        Assert.Equal(["init Coin", "init Sparkle", "init Coin", "init Sparkle"], _log.Lines);
        // Zero shows that the copies were injected, not the template they were made from.
        Assert.Equal(0, templateView.Inits);
        foreach (var copy in new[] { first, second })
        {
            Assert.Same(pool.Transform, copy.Transform.Parent);
            // Checks the probes on both the coin and its sparkle. The name is passed along so a
            // failure tells which of them woke too early.
            Assert.All(copy.GetComponentsInChildren<ProbeView>(), v => Assert.True(v.WasInjectedAtAwake && v.WasInjectedAtEnable, v.Name));
        }
    }

    [Fact]
    public void TemplateCopyWithoutParentGoesIntoTheContextsScene()
    {
        SceneContext? context = null;
        _host.Scenes.Register("Core", scene => context = AddContext(scene, new LogAssetInstaller(_log)));
        _host.Boot("Core");

        // Neither the template nor the call names a scene or a parent, so the scene can only come
        // from the context.
        var copy = context!.InstantiateTemplate(new SceneObject("Loose"));

        Assert.Same(context.SceneObject.Scene, copy.Scene);
    }

    [Fact]
    public void TemplateCopyAtAPositionTakesItAsItsWorldPlacement()
    {
        SceneObject? pool = null;
        SceneContext? context = null;
        _host.Scenes.Register("Core", scene =>
        {
            context = AddContext(scene, new LogAssetInstaller(_log));
            pool = scene.CreateObject("Pool");
            pool.Transform.LocalPosition = new Vector3(10, 0, 0);
        });
        _host.Boot("Core");
        var template = new SceneObject("Enemy");
        var view = template.AddComponent<ProbeView>();

        var copy = context!.Container.InstantiateTemplate(template, new Vector3(1, 2, 3), Quaternion.Identity, pool!.Transform);

        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // The pool sits at x = 10, so world and local placement differ: 1 - 10 = -9. With a pool
        // at the origin the test could not tell them apart.
        Assert.Equal(new Vector3(-9, 2, 3), copy.Transform.LocalPosition);
        Assert.True(copy.GetComponent<ProbeView>()!.WasInjectedAtAwake);
        Assert.Equal(0, view.Inits);
    }

    [Fact]
    public void InjectGameObjectReachesInactiveChildrenOnce()
    {
        SceneContext? context = null;
        _host.Scenes.Register("Core", scene => context = AddContext(scene, new LogAssetInstaller(_log)));
        _host.Boot("Core");
        var root = new SceneObject("Popup");
        var child = new SceneObject("Body");
        child.SetActive(false);
        child.Transform.SetParent(root.Transform);
        var view = child.AddComponent<ProbeView>();

        context!.InjectGameObject(root);
        // Repeated on purpose: Inits must stay at 1, as an object's injection method runs only
        // once.
        context.InjectGameObject(root);

        Assert.Equal(1, view.Inits);
    }

    [Fact]
    public void ContextThatWakesAfterOtherBehavioursSaysSo()
    {
        // Lets the error end up in Errors, where the test reads it, instead of breaking off the
        // boot.
        _host.ThrowOnError = false;
        _host.Scenes.Register("Core", scene =>
        {
            // Created before the context so that it wakes first, which is the mistake the message
            // has to name, with component, object and scene.
            scene.CreateObject("Early").AddComponent<ProbeView>();
            AddContext(scene, new LogAssetInstaller(_log));
        });

        _host.Boot("Core");

        var error = Assert.IsType<InjectionException>(Assert.Single(_host.Errors));
        Assert.Contains("ProbeView on 'Early' woke before the scene context of 'Core'", error.Message);
    }
}

/// <summary>A service that hooks onto something longer-lived and must let go of it.</summary>
public sealed class Subscriber : IDisposable
{
    public bool Disposed { get; private set; }

    public void Dispose() => Disposed = true;
}

public sealed class SubscriberInstaller(Subscriber given) : AssetInstaller
{
    public override void InstallBindings()
    {
        // Binds three subscribers: one the container constructs, one from a factory, and one that
        // existed before. The ids keep the last two apart from the plain binding, and the
        // container is expected to dispose only the first two.
        Container.Bind<Subscriber>().AsSingle().NonLazy();
        Container.Bind<Subscriber>().WithId("made").FromMethod(_ => new Subscriber()).AsSingle().NonLazy();
        Container.Bind<Subscriber>().WithId("given").FromInstance(given);
    }
}

public class SceneContextDisposalTests
{
    [Fact]
    public void UnloadingASceneDisposesTheServicesItsContainerMadeButNotTheOnesItWasGiven()
    {
        var host = new HeadlessHost();
        var given = new Subscriber();
        host.Scenes.Register("Core", scene =>
        {
            var context = scene.CreateObject("Context").AddComponent<SceneContext>();
            context.Installers.Add(new SubscriberInstaller(given));
        });
        var core = host.Boot("Core");
        var container = core.GetRootObjects()[0].GetComponent<SceneContext>()!.Container;
        // Fetched before the unload because the references are needed afterwards. Both bindings
        // are singles, so these are the objects the container itself holds.
        var made = (container.Resolve<Subscriber>(), container.ResolveId<Subscriber>("made"));

        _ = host.Scenes.UnloadSceneAsync(core);
        // The result of the unload is not awaited; stepping the host gives it the frames in which
        // to finish.
        host.Step(2);

        // Compared as one tuple, so a failure shows all three flags together.
        Assert.Equal((true, true, false), (made.Item1.Disposed, made.Item2.Disposed, given.Disposed));
    }
}
