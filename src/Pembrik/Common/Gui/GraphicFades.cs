using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui;

/// <summary>Alpha of UI graphics, set at once or faded by the tween engine with the graphic as the tween's target.</summary>
public static class GraphicFades
{
    public static float GetAlpha(this Graphic graphic) => graphic.Color.A / 255f;

    public static void SetAlpha(this Graphic graphic, float alpha) =>
        graphic.Color = graphic.Color with { A = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f) };

    /// <summary>Fades from the current alpha; <paramref name="unscaled"/> keeps it running while the game is paused.</summary>
    public static ValueTween<float> Fade(this TweenManager tweens, Graphic graphic, float alpha, float duration, bool unscaled = false) =>
        tweens.To(graphic.GetAlpha, graphic.SetAlpha, alpha, duration).SetTarget(graphic).SetUpdate(unscaled);
}
