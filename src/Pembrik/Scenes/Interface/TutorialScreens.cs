using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Onboarding;

namespace Pembrik.Scenes.Interface;

/// <summary>
/// The tutorials of content/, each a brain with its trigger, its steps and its own screens, on one canvas over the
/// game's windows and under the pause overlay. Every scripted step becomes a few tutorial steps: a text shows,
/// waits for a click or for its target to be pressed, and hides again.
/// </summary>
public static class TutorialScreens
{
    public const int SortOrder = 35;
    public const string TapHint = "Click to continue";

    private static class Layout
    {
        public static readonly Vector2 Centre = new(0.5f, 0.5f);
        public static readonly Vector2 Top = new(0.5f, 0f);
        public static readonly Vector2 Bottom = new(0.5f, 1f);
        public static readonly Vector2 BoxSize = new(DesignSize.Width - 2 * UiKit.SafeMargin, 210);
        public static readonly Vector2 PressBoxSize = new(BoxSize.X, 150);
        public const float TopY = 150;
        // The middle of the board, below the fight strip: a text there covers neither the hero, the enemies and
        // their bars, nor the HUD's rows above them.
        public const float MiddleY = 150;
        public const float BottomY = -40;
        public const float TextFont = 28;
        public const float HintFont = 20;
        public const float Corner = 20;
        public const float Padding = 20;
        public const float HintHeight = 30;
        public const float SpotlightMargin = 8;
        public const float FrameWidth = 5;

        // Far enough past any screen edge that the four shades around the spotlight cover the whole screen.
        public const float Beyond = 4000;
        public static readonly Vector2 MarkerSize = new(90, 40);
        public const float MarkerFont = 24;
        public static readonly Vector2 MarkerOffset = new(0, -110);
    }

    private static readonly Color Shade = Color.FromHex("#1B1D2BB8");

    public static void Build(Scene scene, IEnumerable<TutorialConfig> tutorials)
    {
        // Hidden while paused: a framed target would otherwise stand out of the pause's shade through its hole.
        var canvas = FightInterface.HiddenWhilePausedCanvas(scene, "Tutorials", SortOrder);
        foreach (var tutorial in tutorials)
            BuildTutorial(canvas, tutorial);
    }

    /// <summary>The object that holds a tutorial's brain; its name is the tutorial's key.</summary>
    public static string BrainName(string uniqueKey) => "Tutorial " + uniqueKey;

    /// <summary>The code of a step's text in the table: "tutorial.main_menu.1" for the first step.</summary>
    public static string StepCode(string uniqueKey, int step) => $"tutorial.{uniqueKey}.{step + 1}";

    /// <summary>The text box of the step at that index of the script.</summary>
    public static string TextName(string uniqueKey, int step) => $"{BrainName(uniqueKey)} / text {step + 1}";

    private static void BuildTutorial(Transform canvas, TutorialConfig config)
    {
        var root = UiObjects.Create(BrainName(config.uniqueKey), canvas).Stretch();
        var steps = UiObjects.Create("Steps", root).Stretch();
        var ui = UiObjects.Create("UI", root).Stretch();
        // The brain comes before its trigger, so on the state change that starts it, it has already looked at the
        // change by the time the trigger begins it; the state it starts in is also one it does not cancel on.
        var brain = root.SceneObject.AddComponent<TutorialBrain>();
        brain.uniqueKey = config.uniqueKey;
        brain.stepsRoot = steps;
        brain.uiRoot = ui;
        brain.multiGameStateTutorial = true;
        brain.doNotCancelOnStates.Add(config.startsIn == TutorialStart.MainMenu ? GameState.MainMenu : GameState.Gameplay);
        if (config.startsIn == TutorialStart.MainMenu)
        {
            var trigger = root.SceneObject.AddComponent<MenuTutorialTrigger>();
            (trigger.zoneNumber, trigger.levelNumber) = (config.zoneNumber, config.levelNumber);
        }
        else
        {
            var trigger = root.SceneObject.AddComponent<LevelTutorialTrigger>();
            (trigger.zoneNumber, trigger.levelNumber) = (config.zoneNumber, config.levelNumber);
        }
        for (var i = 0; i < config.steps.Count; i++)
            BuildStep(steps, ui, config, i);
    }

    private static void BuildStep(Transform steps, Transform ui, TutorialConfig config, int index)
    {
        var step = config.steps[index];
        var name = $"{index + 1} {step.kind}";
        switch (step.kind)
        {
            case TutorialStepKind.Message:
            case TutorialStepKind.Highlight:
            case TutorialStepKind.Press:
                var panel = Panel(ui, config, index);
                Step<ShowUITutorialAction>(steps, name + " show").ui = panel;
                if (step.kind == TutorialStepKind.Press)
                    Step<WaitForButtonClickedTutorialAction>(steps, name + " press").targetKey = step.target;
                else
                    Step<WaitForClickTutorialAction>(steps, name + " click");
                Step<HideUITutorialAction>(steps, name + " hide").ui = panel;
                break;
            case TutorialStepKind.Wait:
                var wait = Step<WaitTutorialAction>(steps, name);
                (wait.time, wait.allowGameplay) = (step.seconds, step.allowGameplay);
                break;
            case TutorialStepKind.WaitForState:
                Step<WaitForSpecificGameStateChangeTutorialAction>(steps, name).state = step.state;
                break;
            case TutorialStepKind.WaitForSuccess:
                Step<WaitForSuccessTutorialAction>(steps, name);
                break;
            case TutorialStepKind.WaitForLevelLoad:
                Step<WaitForLevelLoadingTutorialAction>(steps, name);
                break;
            case TutorialStepKind.TimeScale:
                Step<SetTimeScaleTutorialAction>(steps, name).scale = step.scale;
                break;
        }
    }

    private static T Step<T>(Transform steps, string name) where T : TutorialAction, new() =>
        UiObjects.Create(name, steps).SceneObject.AddComponent<T>();

    /// <summary>One step's screen: the dimmed screen (with a hole over the target, when it has one) and its text.</summary>
    private static CanvasGroup Panel(Transform ui, TutorialConfig config, int index)
    {
        var step = config.steps[index];
        var panel = UiObjects.Create($"{index + 1} {step.kind} screen", ui).Stretch();
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        if (step.kind == TutorialStepKind.Message)
            UiKit.Backdrop("Shade", panel, Shade);
        else
            Spotlight(panel, step);
        if (step.markPlayer)
            PlayerMarker(panel);
        TextBox(panel, config, index);
        return group;
    }

    /// <summary>
    /// A rect over the target with shades on its four sides: the screen is dimmed and takes the clicks everywhere but
    /// over the target. A framed target to press shows through the hole; a highlighted one is covered, so a click
    /// anywhere only moves the tutorial on.
    /// </summary>
    private static void Spotlight(RectTransform panel, TutorialStepConfig step)
    {
        var hole = UiObjects.Create("Spotlight", panel);
        var follow = hole.SceneObject.AddComponent<FollowTutorialTargetRectBehaviour>();
        follow.targetKey = step.target;
        follow.margin = Layout.SpotlightMargin;
        follow.visibleWithTarget = hole.SceneObject.AddComponent<CanvasGroup>();
        ShadeBeside(hole, "Above", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(2 * Layout.Beyond, Layout.Beyond));
        ShadeBeside(hole, "Below", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0), new Vector2(2 * Layout.Beyond, Layout.Beyond));
        ShadeBeside(hole, "Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 0.5f), new Vector2(Layout.Beyond, 0));
        ShadeBeside(hole, "Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(Layout.Beyond, 0));
        var frame = UiObjects.Create("Frame", hole).Stretch();
        foreach (var (edgeName, min, max, size) in new[]
        {
            ("Top", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, Layout.FrameWidth)),
            ("Bottom", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, Layout.FrameWidth)),
            ("Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(Layout.FrameWidth, 0)),
            ("Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(Layout.FrameWidth, 0)),
        })
        {
            var edge = UiKit.Block(edgeName, frame, UiPalette.Points);
            edge.RectTransform.AnchorMin = min;
            edge.RectTransform.AnchorMax = max;
            edge.RectTransform.Pivot = (min + max) / 2;
            edge.RectTransform.SizeDelta = size;
            edge.RaycastTarget = false;
        }
        if (step.kind == TutorialStepKind.Press)
            frame.SceneObject.AddComponent<ClickImitationTween>().targetObject = frame;
        else
            UiKit.Backdrop("Cover", hole, Color.FromHex("#00000000"));
    }

    private static void ShadeBeside(RectTransform hole, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size)
    {
        var shade = UiKit.Block(name, hole, Shade);
        var rect = shade.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (anchorMin, anchorMax, pivot, size);
    }

    private static void PlayerMarker(RectTransform panel)
    {
        var holder = UiObjects.Create("Player Marker", panel).Place(Layout.Centre, Vector2.Zero, Vector2.One);
        holder.SceneObject.AddComponent<FollowPlayerUI>().speed = 12f;
        // Over the hero's head rather than on it.
        var marker = UiKit.Block("You", holder, UiPalette.Points, Layout.MarkerSize.Y / 2);
        marker.Place(Layout.Centre, Layout.MarkerOffset, Layout.MarkerSize);
        marker.RaycastTarget = false;
        UiKit.Text("Caption", marker.Transform, "You", Layout.MarkerFont, UiPalette.Background).Localized("tutorial.you").Stretch();
    }

    private static void TextBox(RectTransform panel, TutorialConfig config, int index)
    {
        var step = config.steps[index];
        var (anchor, y) = step.place switch
        {
            TutorialTextPlace.Top => (Layout.Top, Layout.TopY),
            TutorialTextPlace.Bottom => (Layout.Bottom, Layout.BottomY),
            _ => (Layout.Centre, Layout.MiddleY),
        };
        var box = UiKit.Block(TextName(config.uniqueKey, index), panel, UiPalette.Panel, Layout.Corner);
        box.Place(anchor, new Vector2(0, y), step.kind == TutorialStepKind.Press ? Layout.PressBoxSize : Layout.BoxSize);
        var text = UiKit.Text("Text", box.Transform, step.text, Layout.TextFont, UiPalette.Text)
            .LocalizedText(StepCode(config.uniqueKey, index));
        text.Stretch(Layout.Padding, Layout.Padding, Layout.Padding, Layout.Padding + (step.kind == TutorialStepKind.Press ? 0 : Layout.HintHeight));
        if (step.kind == TutorialStepKind.Press)
        {
            box.SceneObject.AddComponent<TutorialLabel>();
            return;
        }
        var hint = UiKit.Text("Hint", box.Transform, TapHint, Layout.HintFont, UiPalette.Points).Localized("tutorial.continue");
        hint.Place(Layout.Bottom, new Vector2(0, -Layout.Padding / 2), new Vector2(Layout.BoxSize.X - 2 * Layout.Padding, Layout.HintHeight));
        hint.SceneObject.AddComponent<TutorialInputTargetEnabler>().target = TutorialBrain.TutorialInputTarget.Mouse;
        var typing = box.SceneObject.AddComponent<TapToContinueTutorialText>();
        typing.textLabel = text;
        typing.tapHintLabel = hint;
    }
}
