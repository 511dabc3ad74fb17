using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Content.Configs;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Signals;
using static Pembrik.Scenes.Interface.FightInterface;

namespace Pembrik.Scenes.Interface;

/// <summary>
/// How to play, on the main menu: the "?" button raises a signal that opens the panel and slides its card in; the
/// close button raises the one that closes it. The scene is wired by signals alone.
/// </summary>
public static class HelpPanel
{
    public const string OpenButton = "Help";
    public const string CloseButton = "Close Help";
    public const string WindowName = "Help Window";

    public const string Text =
        "Spin the board: your items land in its cells.\n" +
        "Their skills fire and add points.\n" +
        "The points become your hero's attack on the nearest enemy.\n" +
        "After each turn, pick a new item or skip.\n" +
        "Beat every wave to clear the level.\n" +
        "A hit takes points from the pool up to the enemy's health left and adds your hero's attack: so a red number can be larger than the health left.\n" +
        "Points the kill did not need stay in the pool for the next enemy.";

    public const string PlayButton = "Help Play";

    // Tall enough for the rules and how a hit is counted, over the two buttons.
    private static readonly Vector2 CardSize = new(Layout.Width, 640);
    private const float ButtonMargin = 32;
    private static readonly Vector2 ButtonSize = new((Layout.Width - 3 * ButtonMargin) / 2, 84);

    public static void Build(Transform menu, Transform canvas)
    {
        var show = new Signal { name = "Show Help" };
        var hide = new Signal { name = "Hide Help" };

        // Top left, across from the settings button at the top right.
        var open = UiKit.Button(OpenButton, menu, "?", UiPalette.Action, 36);
        open.Place(Vector2.Zero, new Vector2(12, 12), new Vector2(64, 52));
        open.SceneObject.AddComponent<SignalButton>().signal = show;
        var hideWhileOpen = open.SceneObject.AddComponent<ActivateOnSignal>();
        hideWhileOpen.startActive = true;
        hideWhileOpen.activateSignals.Add(hide);
        hideWhileOpen.deactivateSignals.Add(show);

        var window = UiKit.Window(WindowName, canvas);
        var signals = window.SceneObject.AddComponent<SignalWindow>();
        signals.openSignals.Add(show);
        signals.closeSignals.Add(hide);
        UiKit.Backdrop("Shade", window.Transform, UiPalette.Overlay);
        var card = UiKit.Block("Card", window.Transform, UiPalette.Panel, Layout.Corner);
        card.Place(Layout.Centre, Vector2.Zero, CardSize);
        var slide = card.SceneObject.AddComponent<MoveInOutAnimation>();
        var invoke = window.SceneObject.AddComponent<InvokeOnSignal>();
        invoke.activateSignals.Add(show);
        invoke.OnActivateSignal.AddListener(slide.MoveIn);
        UiKit.Text("Title", card.Transform, "How to play", Layout.TitleFont, UiPalette.Points).Localized("help.title").Place(Layout.Top, new Vector2(0, 24), new Vector2(Layout.Width, 70));
        UiKit.Text("Text", card.Transform, Text, 22, UiPalette.Text).Localized("help.text").Place(Layout.Top, new Vector2(0, 100), new Vector2(Layout.Width - 40, 410));
        var close = UiKit.Button(CloseButton, card.Transform, "Got it", UiPalette.Muted, Layout.ButtonFont).Localized("help.close").TakesBackKey();
        close.Place(new Vector2(0f, 1f), new Vector2(ButtonMargin, -28), ButtonSize);
        close.SceneObject.AddComponent<SignalButton>().signal = hide;
        // Straight into a run from the explanation: the panel closes and the game state changes.
        var play = UiKit.Button(PlayButton, card.Transform, "Play", UiPalette.Points, Layout.ButtonFont).Localized("menu.play");
        play.Place(new Vector2(1f, 1f), new Vector2(-ButtonMargin, -28), ButtonSize);
        play.SceneObject.AddComponent<SignalButton>().signal = hide;
        play.SceneObject.AddComponent<ChangeGameStateButton>().state = GameState.Gameplay;
    }
}
