using Pembrik.Engine.Ui;

namespace Pembrik.Common.Util;

/// <summary>Panels are shown and hidden through their canvas group, never by deactivating their objects.</summary>
public static class CanvasGroupExtensions
{
    /// <summary>Shown: opaque and taking touches; hidden: transparent and letting touches through.</summary>
    public static void SetActive(this CanvasGroup group, bool isActive)
    {
        group.Alpha = isActive ? 1f : 0f;
        group.Interactable = isActive;
        group.BlocksRaycasts = isActive;
    }

    public static bool IsVisible(this CanvasGroup group) => group.Alpha > 0f;
}
