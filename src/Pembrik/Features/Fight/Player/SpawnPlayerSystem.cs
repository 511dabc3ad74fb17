using System.Numerics;
using Pembrik.Common.Pools;
using Pembrik.Content.Configs;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Injection;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Waves;

namespace Pembrik.Features.Fight.Player;

/// <summary>Puts a fresh player character at the player's spawn point when the main menu is entered for a level.</summary>
public sealed class SpawnPlayerSystem : EnterGameStateSystem
{
    private IObjectPoolService _pool = null!;
    private ICharacterTemplates _templates = null!;
    private EntityProcessorService _processors = null!;
    private PlayerConfig _playerConfig = null!;
    private IFightStats _stats = null!;

    public SpawnPlayerSystem(Contexts contexts) : base(contexts, GameState.MainMenu)
    {
    }

    [Inject]
    public void Init(IObjectPoolService pool, ICharacterTemplates templates, EntityProcessorService processors, PlayerConfig playerConfig, IFightStats stats)
    {
        _pool = pool;
        _templates = templates;
        _processors = processors;
        _playerConfig = playerConfig;
        _stats = stats;
    }

    protected override void OnEnter(GameState previous)
    {
        // Back from a run to the menu of the same level keeps the character; only a new level's menu spawns one, and
        // so does a level loaded in the middle of a run, whose character went with the old level's entities.
        if (previous is not (GameState.None or GameState.MainMenu or GameState.GameOver) && _contexts.game.playerEntity is not null)
            return;
        if (_contexts.game.playerEntity is { hasSceneNode: true } old)
            _pool.Destroy(old.sceneNode.instance);
        var at = SpawnPoints.Of(_contexts, CharacterType.Player);
        if (at is null || !_templates.TryGet(_playerConfig.playerPrefab, out var template))
        {
            DebugLog.Error($"Cannot spawn the player '{_playerConfig.playerPrefab}': {(at is null ? "the level has no player spawn point" : "no such template")}.");
            return;
        }
        var player = _pool.Create(template, at.Value, Quaternion.Identity);
        player.Transform.LocalScale = Vector3.One;
        if (player.GetComponent<GameObjectEntity>() is not { } binding)
            return;
        var entity = binding.ForcedCreate(_contexts, _processors);
        var health = _stats.GetMaxHealth();
        entity.ReplaceHealth(health);
        entity.ReplaceMaxHealth(health);
    }
}
