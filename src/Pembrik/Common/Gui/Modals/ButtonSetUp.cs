/*
 * Describes one dialog button as a value; only the caption is required, so callers name just the
 * options they change.
 */
namespace Pembrik.Common.Gui.Modals;

/// <summary>One button of a dialog.</summary>
public sealed record ButtonSetUp(
    string Text,
    Action? OnClick = null,
    string? CustomSprite = null,
    bool CloseOnClick = true,
    bool Interactable = true,
    float TextSize = 15f,
    bool IsBackButton = false,
    string? Image = null)
{
    public static readonly ButtonSetUp Default = new("OK");
}
