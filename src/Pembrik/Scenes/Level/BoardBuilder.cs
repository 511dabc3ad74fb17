/*
 * Creates the object tree of a level's board once and wires up the components that run it
 * afterwards; the class itself keeps no state between calls. Build makes the canvas and a root
 * under it, then calls one helper for each piece, and each helper hands the widgets it made to a
 * view component through that component's fields. Creation order matters, because later siblings
 * lie over earlier ones: panel, cells, columns, then button and pool. Places and sizes come mainly
 * from BoardLayout, so cells and columns line up only while its values agree.
 */
using System.Numerics;
using Pembrik.Common.Framework;
using Pembrik.Common.Gui;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Backpack;
using Pembrik.Features.Board;
using Pembrik.Features.CellItems;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Flights;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Onboarding;
using Pembrik.Features.Points;
using Pembrik.Features.Spin;

namespace Pembrik.Scenes.Level;

/// <summary>
/// The board of a level scene: the panel with its cells, the scrolling columns over them, the spin button, the
/// attack pool, and the camera the flights bring world points onto the canvas with. Shown while a level is played or just finished.
/// </summary>
public static class BoardBuilder
{
    public const string SpinButtonName = "Spin";
    public const string BoardRootName = "Board";
    public const string AttackPoolName = "Attack Pool";
    public const string AttackPoolCaption = "<color=green>Attack</color> + <sprite name=\"glyph.star\">";
    public const string BackpackButtonName = "Backpack";

    /// <summary>
    /// Used both as the cell view's emptySprite and as the icon's first sprite, so a newly built
    /// cell already looks empty.
    /// </summary>
    public const string EmptyCellSprite = "cell.empty";

    /// <summary>Symbols of the spinning strips, one of each family so the scroll flickers in colour.</summary>
    private static readonly string[] StripSprites = ["item.sword", "item.torch", "item.coin", "item.herb", "item.bomb", "item.shard"];

    /// <summary>
    /// Column first, then row: CellName(3, 0) gives "Cell 3,0".
    /// </summary>
    public static string CellName(int x, int y) => $"Cell {x},{y}";

    public static void Build(Scene scene, Camera camera)
    {
        var canvas = UiObjects.CreateCanvas(scene, "Board Canvas", BoardLayout.CanvasSortOrder);
        var root = UiObjects.Create(BoardRootName, canvas.Transform).Stretch();
        // The switch sits on the canvas and not on the root it toggles, so it stays active while
        // the root is off. The root starts inactive, which keeps the board hidden until a listed
        // state is reached.
        var shown = canvas.SceneObject.AddComponent<EnableOnGameState>();
        shown.toEnable = root.SceneObject;
        shown.states = [GameState.Gameplay, GameState.GameOver];
        root.SceneObject.SetActive(false);

        // Added to the scene directly and not under the board root, so hiding the board does not
        // deactivate it.
        scene.Add(new SceneObject("Board Sounds").AddComponent<BoardSounds>().SceneObject);

        var panel = UiKit.Block("Panel", root, UiPalette.Panel, BoardLayout.PanelCorner);
        panel.Sprite = "board.panel";
        panel.RectTransform.At(BoardLayout.PanelCentre, BoardLayout.PanelSize);
        for (var y = 0; y < BoardLayout.Rows; y++)
        {
            for (var x = 0; x < BoardLayout.Columns; x++)
                BuildCell(root, x, y);
        }
        // A separate loop after all the cells, so that every column is a later sibling than every
        // cell and covers it.
        for (var x = 0; x < BoardLayout.Columns; x++)
            BuildColumn(root, x);
        BuildSpinButton(root);
        BuildBackpackButton(scene);
        BuildAttackPool(root);
        // The points fly up to the hero's weapon, which is in the world.
        canvas.SceneObject.AddComponent<FlightWorldCamera>().worldCamera = camera;
    }

    private static void BuildCell(RectTransform parent, int x, int y)
    {
        var rect = UiObjects.Create(CellName(x, y), parent).At(BoardLayout.CellCentre(x, y), new Vector2(BoardLayout.Cell));
        var cell = rect.SceneObject;
        // The processor is given by type name; nameof makes the compiler check that the type
        // exists.
        cell.AddComponent<GameObjectEntity>().componentProcessors = [new(nameof(AddCellComponent))];
        cell.AddComponent<AddBoardPositionComponent>().position = new Vector2Int(x, y);
        cell.AddComponent<AddBonusPoints>();
        var view = cell.AddComponent<CellViewBehaviour>();
        view.emptySprite = EmptyCellSprite;

        view.icon = UiKit.Block("Icon", rect, UiPalette.Text);
        view.icon.RectTransform.Stretch();
        view.icon.Sprite = EmptyCellSprite;
        view.icon.RaycastTarget = false;

        var boost = UiKit.Block("Boosted", rect, UiPalette.Text);
        boost.Sprite = "cell.boost";
        boost.RectTransform.Stretch();
        boost.SceneObject.SetActive(false);
        // The view receives the boost frame already inactive, so a new cell starts without it.
        view.boostedGroup.Add(boost.SceneObject);

        view.skillHighlight = UiKit.Block("Skill Light", rect, UiPalette.Text);
        view.skillHighlight.Sprite = "cell.light";
        // Negative margins let the light reach 4 units past the cell on each side.
        view.skillHighlight.RectTransform.Stretch(-4, -4, -4, -4);
        view.skillHighlight.RaycastTarget = false;

        view.powerText = Corner(rect, "Power", new Vector2(1f, 1f), new Vector2(-6f, -4f), BoardLayout.PowerSize, BoardLayout.PowerFont, HorizontalAlign.Right);
        // The spins an item has left, light on a dark chip: readable over every item colour.
        view.terminationBackdrop = UiKit.Block("Termination Chip", rect, UiPalette.Background, BoardLayout.TerminationSize.Y / 2f);
        // Anchors run from (0, 0) at the top left to (1, 1) at the bottom right, with y growing
        // downwards. This chip therefore sits 6 units in from the cell's top left corner.
        view.terminationBackdrop.Place(Vector2.Zero, new Vector2(6f, 6f), BoardLayout.TerminationSize);
        view.terminationBackdrop.RaycastTarget = false;
        view.terminationTimeText = UiKit.Text("Termination", view.terminationBackdrop.Transform, "", BoardLayout.TerminationFont, UiPalette.Text);
        view.terminationTimeText.Stretch();

        // A corner of half the height gives the backdrop fully rounded ends.
        view.boostBackdrop = UiKit.Block("Boost Backdrop", rect, UiPalette.Background, BoardLayout.BoostBackdropSize.Y / 2f);
        view.boostBackdrop.Place(new Vector2(0.5f, 0f), BoardLayout.BoostOffset, BoardLayout.BoostBackdropSize);
        view.boostBackdrop.RaycastTarget = false;
        view.boostPoints = UiKit.Text("Boost", rect, "", BoardLayout.BoostFont, UiPalette.Points);
        // Unlike the termination and sum texts, this one is a sibling of its backdrop, not a
        // child. The two stay together only because they share the same anchor and BoostOffset.
        view.boostPoints.Place(new Vector2(0.5f, 0f), BoardLayout.BoostOffset, BoardLayout.BoostSize);

        var badge = UiKit.Block("Sum", rect, UiPalette.Overlay, BoardLayout.SumSize.Y / 2f);
        badge.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, BoardLayout.SumSize);
        badge.RaycastTarget = false;
        view.sumBackdrop = badge;
        view.sumPoints = UiKit.Text("Sum Points", badge.Transform, "", BoardLayout.SumFont, UiPalette.Points);
        view.sumPoints.Stretch();
        view.onItemDestroyedEffect = FlightTemplateLibrary.ItemPoof;
    }

    /// <summary>
    /// The offset has to point inwards from the anchor: the power label at (1, 1) uses (-6, -4),
    /// which moves it 6 left and 4 up from the bottom right corner.
    /// </summary>
    private static Label Corner(RectTransform cell, string name, Vector2 anchor, Vector2 offset, Vector2 size, float font, HorizontalAlign align)
    {
        // Dark on the items' light family colours, which every kind has.
        var label = UiKit.Text(name, cell, "", font, UiPalette.Background, align);
        label.Place(anchor, offset, size);
        return label;
    }

    private static void BuildColumn(RectTransform parent, int x)
    {
        var viewport = UiKit.Block($"Column {x}", parent, UiPalette.Panel, BoardLayout.CellCorner);
        viewport.RectTransform.At(BoardLayout.ColumnCentre(x), BoardLayout.ColumnSize);
        viewport.RaycastTarget = false;
        viewport.SceneObject.AddComponent<RectMask>();
        var view = viewport.SceneObject.AddComponent<SpinColumnView>();
        view.viewport = viewport.RectTransform;
        // The group stops the whole strip from blocking raycasts, so the column does not catch
        // pointer input meant for the cells beneath it.
        view.group = viewport.SceneObject.AddComponent<CanvasGroup>();
        view.group.BlocksRaycasts = false;
        // ColumnDelays needs an entry for each column; a shorter list throws here while the board
        // is being built.
        view.columnDelay = BoardLayout.ColumnDelays[x];
        var content = UiObjects.Create("Strip", viewport.Transform)
            .Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(BoardLayout.Cell, BoardLayout.StripPitch * BoardLayout.StripSymbols));
        view.content = content;
        for (var i = 0; i < BoardLayout.StripSymbols; i++)
        {
            // Symbols are stacked downwards one pitch apart without gaps, so the last one ends
            // exactly at the strip's height. The visible spacing comes from the image's margins,
            // half a Gap above and below.
            var symbol = UiObjects.Create($"Symbol {i}", content).Place(new Vector2(0.5f, 0f), new Vector2(0f, i * BoardLayout.StripPitch),
                new Vector2(BoardLayout.Cell, BoardLayout.StripPitch));
            var image = UiKit.Block("Image", symbol, UiPalette.Muted);
            // Each column starts two sprites further on, so neighbours differ in every row. With
            // six sprites, column 0 starts at the sword, column 1 at the coin and column 2 at the
            // bomb; column 3 wraps round to the sword.
            image.Sprite = StripSprites[(i + 2 * x) % StripSprites.Length];
            image.RectTransform.Stretch(0, BoardLayout.Gap / 2f, 0, BoardLayout.Gap / 2f);
            image.RaycastTarget = false;
            // The view gets the symbol holders, not their images, in order from top to bottom.
            view.items.Add(symbol);
        }
    }

    private static void BuildSpinButton(RectTransform parent)
    {
        var button = UiKit.Button(SpinButtonName, parent, "Spin", UiPalette.Points, BoardLayout.SpinFont).Localized("board.spin");
        ((RectTransform)button.Transform).At(BoardLayout.SpinCentre, BoardLayout.SpinSize);
        button.SceneObject.AddComponent<SpinButton>().button = button;
        button.MarkAs(TutorialTargets.SpinButton);
    }

    // On a canvas of its own above the item offer's shade: the backpack may be opened while an offer waits.
    private static void BuildBackpackButton(Scene scene)
    {
        var canvas = UiObjects.CreateCanvas(scene, "Backpack Button Canvas", BoardLayout.BackpackSortOrder);
        var root = UiObjects.Create("Backpack Button Root", canvas.Transform).Stretch();
        // This canvas lies outside the board root, so it needs a switch of its own. It lists only
        // Gameplay, so the button goes at game over while the board stays.
        var shown = canvas.SceneObject.AddComponent<EnableOnGameState>();
        shown.toEnable = root.SceneObject;
        shown.states = [GameState.Gameplay];
        root.SceneObject.SetActive(false);
        var button = UiKit.Button(BackpackButtonName, root, "Backpack", UiPalette.Action, BoardLayout.BackpackFont).Localized("backpack.open");
        ((RectTransform)button.Transform).At(BoardLayout.BackpackCentre, BoardLayout.PoolSize);
        button.SceneObject.AddComponent<BackpackButton>().button = button;
        button.SceneObject.AddComponent<HeldByTutorialPress>();
    }

    private static void BuildAttackPool(RectTransform parent)
    {
        var pool = UiKit.Block(AttackPoolName, parent, UiPalette.Panel, BoardLayout.PanelCorner);
        pool.RectTransform.At(BoardLayout.PoolCentre, BoardLayout.PoolSize);
        pool.MarkAs(TutorialTargets.AttackPool);
        // Says what each of the two numbers below is: the hero's attack in green, then the points left to strike with.
        UiKit.Text("Caption", pool.Transform, AttackPoolCaption, BoardLayout.PoolCaptionFont, UiPalette.Muted).Localized("board.attack_pool")
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(BoardLayout.PoolSize.X, 24f));
        var value = UiKit.Text("Points", pool.Transform, "0", BoardLayout.PoolFont, UiPalette.Points);
        // Anchored to the bottom edge and raised by 8, while the caption hangs from the top edge;
        // PoolSize must be tall enough to keep the two apart.
        value.Place(new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(BoardLayout.PoolSize.X, 48f));
        pool.SceneObject.AddComponent<TotalPointsLabel>().text = value;
    }
}
