/*
 * Runs at initialisation and creates a meta entity whose PlayerStats holds the maximum health
 * obtained from PlayerStatsStorage, the value PlayerAnimationBehaviour compares health with when
 * deciding on a flinch.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Storage;

namespace Pembrik.Features.Fight.Player;

/// <summary>Loads the stored stats, or the configured base stats on a first start.</summary>
public sealed class LoadPlayerStatsSystem : IInitializeSystem
{
    private readonly Contexts _contexts;
    private IPlayerSettings _settings = null!;
    private PlayerConfig _playerConfig = null!;

    public LoadPlayerStatsSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(IPlayerSettings settings, PlayerConfig playerConfig)
    {
        _settings = settings;
        _playerConfig = playerConfig;
    }

    /// <summary>
    /// Init must have run first, as the settings and the config are null until then.
    /// </summary>
    public void Initialize() =>
        _contexts.meta.CreateEntity().AddPlayerStats(new CharacterStats { maxHP = PlayerStatsStorage.StoredMaxHp(_settings, _playerConfig) });
}
