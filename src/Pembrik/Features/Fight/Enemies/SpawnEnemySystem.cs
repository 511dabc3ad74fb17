/*
 * Turns each spawn request into a live enemy. Spawn finds the spawn point and the template, takes
 * an object from the pool, has its GameObjectEntity create the entity, and then writes the
 * encounter's own values onto that entity. The order matters: the reward and boss mark need an
 * entity to sit on. RewardCoinsOnEntityDeathSystem later pays out the reward stored here.
 */
using System.Numerics;
using Pembrik.Common.Pools;
using Pembrik.Content.Configs;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Audio;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.Waves;

namespace Pembrik.Features.Fight.Enemies;

/// <summary>Brings each requested encounter's enemy in at the enemies' spawn point, with its coin reward.</summary>
public sealed class SpawnEnemySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private IObjectPoolService _pool = null!;
    private ICharacterTemplates _templates = null!;
    /// <summary>
    /// Handed to ForcedCreate with the contexts, for the shared processors a binding may name.
    /// </summary>
    private EntityProcessorService _processors = null!;
    private IFightStats _stats = null!;
    private AudioService _audio = null!;

    public SpawnEnemySystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(IObjectPoolService pool, ICharacterTemplates templates, EntityProcessorService processors, IFightStats stats, AudioService audio)
    {
        _pool = pool;
        _templates = templates;
        _processors = processors;
        _stats = stats;
        _audio = audio;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SpawnEnemyRequest.Added());

    protected override bool Filter(GameEntity entity) => entity.hasSpawnEnemyRequest;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
            Spawn(request.spawnEnemyRequest.value);
    }

    private void Spawn(Encounter encounter)
    {
        _audio.Play(_audio.GetAudioConfig().clips.enemySpawn);
        var at = SpawnPoints.Of(_contexts, CharacterType.Enemy);
        // A missing spawn point short-circuits the template lookup, so the message below can tell
        // the two causes apart by testing the point alone.
        if (at is null || !_templates.TryGet(encounter.enemy, out var template))
        {
            DebugLog.Error($"Cannot spawn the enemy '{encounter.enemy}': {(at is null ? "the level has no enemy spawn point" : "no such template")}.");
            return;
        }
        var enemy = _pool.Create(template, at.Value, Quaternion.Identity);
        // The pool may hand back a used object, so the scale is set to one instead of relying on
        // what it last had.
        enemy.Transform.LocalScale = Vector3.One;
        if (enemy.GetComponent<GameObjectEntity>() is not { } binding)
            return;
        var entity = binding.ForcedCreate(_contexts, _processors);
        // The bonus is a multiplier: 1 leaves the reward as it is and 0 removes it. A reward of 5
        // at 1.5 is 7.5 and becomes 8, while 5 at 0.5 is 2.5 and becomes 2.
        entity.ReplaceEnemyCoinReward(CoinReward(encounter.coinReward, _stats.GetGoldBonus()));
        // Assigned either way, so an ordinary encounter clears the mark as surely as a boss
        // encounter sets it.
        entity.isBoss = encounter.isBoss;
    }

    /// <summary>The reward with the gold bonus, in single precision, rounded with halves to the even neighbour.</summary>
    public static int CoinReward(int coinReward, float goldBonus) => (int)MathF.Round(goldBonus * coinReward, MidpointRounding.ToEven);
}
