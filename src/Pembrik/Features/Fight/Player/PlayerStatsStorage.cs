/*
 * Pairs the settings key for maximum health with its bounded read, where the configured base value
 * and a minimum of 1 are passed along.
 */
using Pembrik.Common.Storage;
using Pembrik.Content.Configs;
using Pembrik.Engine.Storage;

namespace Pembrik.Features.Fight.Player;

/// <summary>Where the player's stats live between runs.</summary>
public static class PlayerStatsStorage
{
    public const string MaxHpKey = "pbk.playerStat_maxHP";

    public static int StoredMaxHp(IPlayerSettings settings, PlayerConfig config) => settings.GetIntWithin(MaxHpKey, config.baseStats.maxHP, 1, int.MaxValue);
}
