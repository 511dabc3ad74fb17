using System.Numerics;
using Pembrik.Common.Framework;
using Pembrik.Common.Gui.Windows;
using Pembrik.Common.Localization;
using Pembrik.Common.Pools;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;
using Pembrik.Features.Skins;

namespace Pembrik.Features.Shop;

/// <summary>The worn skin, shown large at the top of the shop while the shop is open.</summary>
public sealed class CurrentSkinPreview : ListeningView, IAnyCurrentSkinListener
{
    /// <summary>The layer interface drawings are on.</summary>
    public const int UiLayer = 5;

    public SceneObject? pivot;
    public Label? nameLabel;

    private IObjectPoolService _pools = null!;
    private Transform? _pivotTransform;
    private SkinService _skins = null!;

    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    [Inject]
    public void Init(Contexts contexts, IObjectPoolService pools, SkinService skins)
    {
        _pools = pools;
        _skins = skins;
        Listen(contexts).AddAnyCurrentSkinListener(this);
        _pivotTransform = pivot?.Transform;
        pivot?.SetActive(false);
        if (GetComponentInParent<Window>(includeInactive: true) is { } window)
        {
            window.Opened.Add(_ => OnWindowOpened());
            window.Closed.Add(_ => pivot?.SetActive(false));
        }
    }

    private void OnWindowOpened()
    {
        // Before the skins are initialised, or after a change to an unknown skin, there is nothing to show yet;
        // the change that puts a skin on shows it.
        if (_skins.GetCurrent() is { } skin)
            Show(skin);
        pivot?.SetActive(true);
    }

    public void OnAnyCurrentSkin(MetaEntity entity, Skin value) => Show(value);

    public void Show(Skin? skin)
    {
        if (_pivotTransform is null || skin is null)
            return;
        if (nameLabel is not null)
            nameLabel.Text = skin.DisplayNameIn(_localization);
        if ((skin.previewGraphics ?? skin.graphics) is not { } template)
            return;
        if (_pivotTransform.ChildCount > 0)
            _pools.Destroy(_pivotTransform.GetChild(0).SceneObject);
        var look = _pools.Create(template);
        look.Transform.SetParent(_pivotTransform, worldPositionStays: false);
        look.Transform.LocalPosition = Vector3.Zero;
        look.Transform.LocalRotation = Quaternion.Identity;
        look.Transform.LocalScale = Vector3.One;
        if (look.Transform is RectTransform rect)
            rect.Stretch();
        MoveToUiLayer(look);
        // A skin put on while the shop is open pops, so the player sees the purchase land.
        if (pivot is { ActiveSelf: true } && Runtime is { } runtime)
        {
            var t = look.Transform;
            runtime.Tweens.Punch(() => t.LocalScale, s => t.LocalScale = s, new Vector3(0.2f), 0.25f).SetTarget(t);
        }
    }

    private static void MoveToUiLayer(SceneObject look)
    {
        if (look.Transform.ChildCount == 0)
        {
            if (look.GetComponent<Image>() is not null || look.GetComponent<SpriteRenderer>() is not null)
                look.Layer = UiLayer;
            return;
        }
        foreach (var image in look.GetComponentsInChildren<Image>(includeInactive: true))
            image.SceneObject.Layer = UiLayer;
        foreach (var sprite in look.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sprite.SceneObject.Layer = UiLayer;
    }
}
