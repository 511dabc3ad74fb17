using Pembrik.Engine.Rendering;

namespace Pembrik.Features.Fight.Health;

/// <summary>
/// The colour of a health bar: healthy green while more than half is left, the enemy red from half down.
/// A blend of the two passes through a muddy grey near half, which reads as a bar that is off, so the bar steps.
/// </summary>
public static class HealthBarColor
{
    public static readonly Color Full = Color.FromHex("#06D6A0");
    public static readonly Color Low = Color.FromHex("#EF476F");

    public static Color For(float fraction) => fraction > 0.5f ? Full : Low;
}
