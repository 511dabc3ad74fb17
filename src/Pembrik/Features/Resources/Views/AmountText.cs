/*
 * Puts a text on a label and punches the label's scale when it replaces an earlier text; an
 * unchanged text or a missing label ends the call early. The integer overload formats
 * independently of culture and hands over to the string one.
 */
using System.Globalization;
using System.Numerics;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Resources.Views;

/// <summary>Writes an amount as a plain decimal number and pops the label when the number changes.</summary>
public static class AmountText
{
    public const float PopScale = 0.25f;
    public const float PopDuration = 0.2f;

    public static void Show(Behaviour view, Label? label, int amount) => Show(view, label, amount.ToString(CultureInfo.InvariantCulture));

    public static void Show(Behaviour view, Label? label, string text)
    {
        if (label is null || label.Text == text)
            return;
        // Read before the text is overwritten, so the first text on an empty label appears without
        // a pop.
        var changed = !string.IsNullOrEmpty(label.Text);
        label.Text = text;
        if (changed && view.SceneObject.Runtime is { } runtime)
        {
            var t = label.Transform;
            // Ends a pop still running before the next one starts, so quick changes do not build
            // on a stretched label.
            runtime.Tweens.KillAll(t, complete: true);
            runtime.Tweens.Punch(() => t.LocalScale, s => t.LocalScale = s, new Vector3(PopScale), PopDuration).SetTarget(t);
        }
    }
}
