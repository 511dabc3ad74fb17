namespace Pembrik.Features.Fight.Health;

/// <summary>The player's health as the screen shows it: its real values, scaled by its real maximum.</summary>
public readonly record struct PlayerHealthText(int Health, int MaxHealth)
{
    /// <summary>The player's current values, or none before a player exists.</summary>
    public static PlayerHealthText? Of(GameEntity? player) =>
        player is { hasHealth: true } ? new PlayerHealthText(player.health.value, player.hasMaxHealth ? player.maxHealth.value : player.health.value) : null;

    public float Fraction => MaxHealth > 0 ? Math.Clamp((float)Health / MaxHealth, 0f, 1f) : 0f;

    /// <summary>At or below a third of the maximum the low-health warning plays.</summary>
    public bool IsLow => Health <= MaxHealth / 3;

    public string Remaining => $"{Health}/{MaxHealth}";

    public string Lost => $"{MaxHealth - Health}/{MaxHealth}";
}
