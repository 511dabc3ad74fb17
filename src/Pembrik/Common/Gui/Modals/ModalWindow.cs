using System.Numerics;
using Pembrik.Common.Events;
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Modals;

/// <summary>
/// The one dialog panel: header with an optional icon, a picture row with a side text, a main text,
/// a row of configured buttons and an optional close button, over a background that closes it when
/// tapped. The modal service decides what it shows and holds the game's pause; the window only shows.
/// </summary>
public sealed partial class ModalWindow : Behaviour, IModalWindow
{
    private readonly List<ButtonInstance> _buttons = [];
    private ModalConfig? _modalConfig;
    private DiContainer? _diContainer;
    private CanvasGroup? _canvasGroup;
    private HardwareButton? _closeHardwareButton;
    private BetterEvent? _closed;
    private BetterEvent? _opened;
    private RectTransform? _sizeFitter;
    private float _headerWidth;
    private float _textWidth;

    /// <summary>Raised on every closing, also when the window was hidden already.</summary>
    public BetterEvent Closed => _closed ??= new BetterEvent(EventCapacity.Default);

    public BetterEvent Opened => _opened ??= new BetterEvent(EventCapacity.Default);

    public bool IsShown => _canvasGroup?.IsVisible() ?? false;

    /// <summary>The button objects made so far (some may be hidden), in panel order.</summary>
    public IReadOnlyList<ButtonInstance> Buttons => _buttons;

    [Inject]
    public void Init(ModalConfig modalConfig, DiContainer diContainer)
    {
        _modalConfig = modalConfig;
        _diContainer = diContainer;
    }

    protected override void Awake()
    {
        _canvasGroup = GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"The modal window '{Name}' needs a canvas group.");
        RequireParts();
        _headerWidth = headerText.RectTransform.SizeDelta.X;
        _textWidth = textBottom.RectTransform.SizeDelta.X;
        // The panel that fits its content: the window's second child, after the background.
        _sizeFitter = Transform.ChildCount > 1 ? Transform.GetChild(1) as RectTransform : null;
        var close = closeButton;
        close.GetComponent<Button>()?.OnClick.AddListener(Close);
        _closeHardwareButton = close.GetComponent<HardwareButton>();
        if (_closeHardwareButton != null)
        {
            _closeHardwareButton.Enabled = false;
        }
        bgButton.OnClick.AddListener(OnBGClick);
    }

    public void Open(ModalWindowParams modalWindowParams)
    {
        // A layout pass shrinks a text's box to the words it held, so the next dialog's texts start from the
        // template's full width again: else a short header would squeeze a longer one into a column of letters.
        Widen(headerText, _headerWidth);
        Widen(textBottom, _textWidth);
        headerText.Text = modalWindowParams.Header ?? "";
        ShowIcon(modalWindowParams.Icon);
        ShowText(textBottom, modalWindowParams.ContentBottom);
        ShowPictureRow(modalWindowParams);
        SetButtons(modalWindowParams.Buttons, modalWindowParams.CloseEnable);
        _canvasGroup!.SetActive(true);
        _opened?.Invoke();
        // Laid out now rather than at the next frame, so the panel never shows one frame at its old size.
        if (_sizeFitter is not null)
        {
            SceneObject.Runtime?.Ui?.RebuildLayout(_sizeFitter);
        }
    }

    /// <summary>Hides the window, switches off every back-key handler and raises <see cref="Closed"/>.</summary>
    public void Close()
    {
        foreach (var button in _buttons)
        {
            button.backButton.Enabled = false;
        }
        if (_closeHardwareButton != null)
        {
            _closeHardwareButton.Enabled = false;
        }
        _canvasGroup?.SetActive(false);
        _closed?.Invoke();
    }

    private void OnBGClick() => Close();

    private static void Widen(Label label, float width) =>
        label.RectTransform.SizeDelta = label.RectTransform.SizeDelta with { X = width };

    private void ShowIcon(string? sprite)
    {
        icon.Enabled = sprite != null;
        icon.Sprite = sprite;
    }

    private static void ShowText(Label label, string? text)
    {
        var shown = !string.IsNullOrEmpty(text);
        label.SceneObject.SetActive(shown);
        if (shown)
        {
            label.Text = text!;
        }
    }

    private void ShowPictureRow(ModalWindowParams p)
    {
        var hasPicture = p.Image != null || p.RenderTexture != null;
        if (string.IsNullOrEmpty(p.ContentRight) && !hasPicture)
        {
            imageLayout.SetActive(false);
            return;
        }
        imageLayout.SetActive(true);
        if (imageLayout.Transform is RectTransform row)
        {
            row.SizeDelta = new Vector2(row.SizeDelta.X, p.ImageLayoutHeight);
        }
        ShowText(textRight, p.ContentRight);
        rawImage.SceneObject.SetActive(p.RenderTexture != null);
        image.SceneObject.SetActive(p.RenderTexture == null && p.Image != null);
        if (p.RenderTexture != null)
        {
            rawImage.Sprite = p.RenderTexture;
            if (rawImage.Transform is RectTransform raw)
            {
                raw.SizeDelta = p.RenderTextureSize;
            }
        }
        else if (p.Image != null)
        {
            image.Sprite = p.Image;
        }
    }
}
