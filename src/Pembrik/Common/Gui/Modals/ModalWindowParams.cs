using System.Numerics;
using Pembrik.Common.Localization;

namespace Pembrik.Common.Gui.Modals;

/// <summary>Everything one dialog shows, built by chained setters.</summary>
public sealed class ModalWindowParams
{
    public const string ATTENTION_HEADER_CODE = "attention_header";

    public string? Header { get; set; }

    /// <summary>The main text below the picture row.</summary>
    public string? ContentBottom { get; set; }

    /// <summary>The text beside the picture.</summary>
    public string? ContentRight { get; set; }

    public float ImageLayoutHeight { get; set; } = 100f;

    /// <summary>Sprite name of the picture.</summary>
    public string? Image { get; set; }

    /// <summary>Texture name of a rendered picture, shown instead of <see cref="Image"/>.</summary>
    public string? RenderTexture { get; set; }

    public Vector2 RenderTextureSize { get; set; } = new(200f, 200f);

    public string? Icon { get; set; }

    /// <summary>Called once, when this dialog closes.</summary>
    public Action? OnClosed { get; set; }

    /// <summary>Anchor cell 0..8; carried for callers, the window does not read it.</summary>
    public int Position { get; set; }

    public bool Pause { get; set; }

    public bool CloseEnable { get; set; }

    public bool TopMenuEnabled { get; set; }

    public ButtonSetUp[]? Buttons { get; set; }

    public ModalTextAlign TextAlign => Position is >= 0 and <= 8 ? (ModalTextAlign)Position : ModalTextAlign.Center;

    /// <summary>The usual dialog: attention header, centred, pausing, closable.</summary>
    public static ModalWindowParams Default(LocalizationService localization) => new()
    {
        Header = localization.GetLocalizedText(ATTENTION_HEADER_CODE),
        Position = ModalWindowPosition.Middle,
        Pause = true,
        CloseEnable = true,
    };

    public ModalWindowParams SetHeader(string header) => With(() => Header = header);

    public ModalWindowParams SetContent(string content) => With(() => ContentBottom = content);

    public ModalWindowParams SetContentRight(string content) => With(() => ContentRight = content);

    public ModalWindowParams SetImageLayoutHeight(float height) => With(() => ImageLayoutHeight = height);

    public ModalWindowParams SetImage(string sprite) => With(() => Image = sprite);

    public ModalWindowParams SetRenderTexture(string texture, Vector2 size) => With(() =>
    {
        RenderTexture = texture;
        RenderTextureSize = size;
    });

    public ModalWindowParams SetIcon(string sprite) => With(() => Icon = sprite);

    /// <summary>Adds one more callback for when the dialog closes.</summary>
    public ModalWindowParams SetOnClose(Action onClosed) => With(() => OnClosed += onClosed);

    public ModalWindowParams SetPause(bool pause) => With(() => Pause = pause);

    public ModalWindowParams SetCloseEnable(bool closeEnable) => With(() => CloseEnable = closeEnable);

    public ModalWindowParams SetTopBar(bool enabled) => With(() => TopMenuEnabled = enabled);

    public ModalWindowParams SetButtons(params ButtonSetUp[] buttons) => With(() => Buttons = buttons);

    private ModalWindowParams With(Action set)
    {
        set();
        return this;
    }
}
