using System.Numerics;
using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;
using Pembrik.Features.Flights;

namespace Pembrik.Features.ItemChoice;

/// <summary>One of the offer's three buttons: shows its item and hands a click to the offer screen.</summary>
public sealed class ChooseItemButton : Behaviour
{
    public Button? button;
    public Image? image;
    public Label? displayName;
    public Label? points;
    public Label? description;
    public CanvasGroup? canvasGroup;
    public ItemChoiceScreenView? screen;

    /// <summary>The item offered now; none while the offer has nothing for this button.</summary>
    public CellItemConfig? itemConfig { get; private set; }

    /// <summary>Seconds the chosen item's icon takes to fly into the backpack, and the scale it arrives at.</summary>
    public const float FlightDuration = 0.7f;
    public const float FlightEndSize = 0.2f;

    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    [Inject(Optional = true)]
    private Contexts? _contexts = null;

    [Inject(Optional = true)]
    private MechanicsHelper? _flights = null;

    // On start, so the parts added to the object after this view are found.
    protected override void Start()
    {
        button ??= SceneObject.GetComponent<Button>();
        canvasGroup ??= SceneObject.GetComponent<CanvasGroup>();
        button?.OnClick.AddListener(() => screen?.Choose(this));
        // An offer stays up under the pause, where the language can be switched.
        _localization.Follow(this, ShowWords);
    }

    public void SetItem(CellItemConfig? item)
    {
        itemConfig = item;
        if (image is not null)
            image.Sprite = item?.sprite;
        if (points is not null)
            points.Text = item is null ? "" : item.points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowWords();
    }

    /// <summary>The item's name and description, in the player's language of the moment.</summary>
    private void ShowWords()
    {
        var item = itemConfig;
        if (displayName is not null)
            displayName.Text = item is null ? "" : ItemDescription.NameOf(item, _localization);
        if (description is not null)
            description.Text = item is null ? "" : OfferDescription.Of(item, _localization);
    }

    /// <summary>Fades the button in or out; a button with no item never becomes pressable.</summary>
    public void SetVisibility(bool on)
    {
        SetSelectionView(false);
        if (canvasGroup is null)
            return;
        var shown = on && itemConfig is not null;
        canvasGroup.Interactable = shown;
        canvasGroup.BlocksRaycasts = shown;
        var group = canvasGroup;
        Runtime.Tweens.KillAll(group);
        Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, shown ? 1f : 0f, 0.2f).SetTarget(group);
    }

    public void SetSelectionView(bool chosen)
    {
        if (canvasGroup is not null)
            canvasGroup.Interactable = false;
        var t = Transform;
        Runtime.Tweens.KillAll(t);
        if (!chosen)
        {
            t.LocalScale = Vector3.One;
            return;
        }
        var sprite = itemConfig?.sprite;
        Runtime.Tweens.To(() => t.LocalScale, s => t.LocalScale = s, new Vector3(1.1f), 0.1f).SetTarget(t)
            .OnComplete(() => FlyToBackpack(sprite));
    }

    // From the button to the backpack button, both where they were last laid out on the screen, which is where the
    // flying pieces' canvas puts a point.
    private void FlyToBackpack(string? sprite)
    {
        if (sprite is null || _flights is not { IsInitialized: true } flights || Transform is not RectTransform self
            || _contexts?.game.backpackButtonEntity is not { hasSceneNode: true } backpack
            || backpack.sceneNode.instance.Transform is not RectTransform target)
            return;
        flights.AnimateImage(self.ScreenRect.Center, target.ScreenRect.Center, 1f, sprite, FlightDuration, 0f, FlightEndSize);
    }
}
