using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Onboarding;
using Pembrik.Scenes;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Onboarding;

/// <summary>A step that only counts what the brain does with it.</summary>
public sealed class CountingStep : TutorialAction
{
    public int Begun;
    public int Ended;
    public int Cancelled;

    public override void OnBegin() => Begun++;

    public override void OnEnd() => Ended++;

    public override void OnCancel() => Cancelled++;
}

/// <summary>
/// The real game booted to its main menu with its own tutorials stored as finished, and tutorials of a test's own
/// added to its interface scene, injected by that scene's container as scene content is.
/// </summary>
public sealed class TutorialSandbox : IDisposable
{
    public TutorialSandbox() => Game.BootToMainMenu();

    public GameHarness Game { get; } = new(development: true);

    public Contexts Contexts => Game.Contexts;

    private Scene Interface => Game.Host.Scenes.GetSceneByName(SceneNames.Interface)!;

    /// <summary>A brain under the key whose steps are made by the given builders, in order, with an optional trigger.</summary>
    public TutorialBrain AddBrain(string key, IEnumerable<Func<Transform, TutorialAction>> steps, Action<SceneObject>? addTrigger = null)
    {
        var holder = SceneObject.WithTransform<RectTransform>("Tutorial " + key);
        var stepsRoot = UiObjects.Create("Steps", holder.Transform);
        var uiRoot = UiObjects.Create("UI", holder.Transform);
        foreach (var step in steps)
            step(stepsRoot);
        var brain = holder.AddComponent<TutorialBrain>();
        (brain.uniqueKey, brain.stepsRoot, brain.uiRoot) = (key, stepsRoot, uiRoot);
        addTrigger?.Invoke(holder);
        Add(holder);
        return brain;
    }

    /// <summary>A step builder: the step on an object of its own under the steps root, set up by the action.</summary>
    public static Func<Transform, TutorialAction> Step<T>(Action<T>? setUp = null) where T : TutorialAction, new() => root =>
    {
        var step = UiObjects.Create(typeof(T).Name, root).SceneObject.AddComponent<T>();
        setUp?.Invoke(step);
        return step;
    };

    /// <summary>A button registered as a tutorial target under the key.</summary>
    public Button AddTargetButton(string key)
    {
        var holder = SceneObject.WithTransform<RectTransform>("Button " + key);
        var button = holder.AddComponent<Button>();
        holder.AddComponent<TutorialTarget>().key = key;
        Add(holder);
        return button;
    }

    public T AddView<T>(string name, Action<T>? setUp = null) where T : Behaviour, new()
    {
        var holder = SceneObject.WithTransform<RectTransform>(name);
        var view = holder.AddComponent<T>();
        setUp?.Invoke(view);
        Add(holder);
        return view;
    }

    public TutorialAction? Current => Contexts.game.hasCurrentTutorialAction ? Contexts.game.currentTutorialAction.value : null;

    public void Step(int frames = 1) => Game.Host.Step(frames);

    /// <summary>A press and release of the mouse, anywhere, with the frames it takes to land.</summary>
    public void Click()
    {
        Game.Host.Input.Click(new System.Numerics.Vector2(10, 10));
        Step(3);
    }

    public bool IsStoredFinished(string key) => Game.Settings.GetInt(OnboardingService.StorageKey(key), 0) == 1;

    private void Add(SceneObject holder)
    {
        Interface.GetRootObjects()[0].GetComponent<SceneContext>()!.InjectGameObject(holder);
        Interface.Add(holder);
        Step();
    }

    public void Dispose() => Game.Dispose();
}
