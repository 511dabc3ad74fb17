using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Skills;

/// <summary>
/// Every copy of the kind on the board heals the player n times (n copies), each time by ⌈m × n × M⌉ with M the
/// maximum health, never above M; so the heal grows with the cube of the copies, and the content keeps m small.
/// All copies are then done, so the kind fires once a spin.
/// </summary>
public sealed class HealByItemSystem : ItemSkillSystem
{
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();

    public HealByItemSystem(Contexts contexts) : base(contexts) =>
        _group = contexts.game.GetGroup(GameMatcher.CellItem);

    public override SkillType SkillType => SkillType.Heal;

    // The queue triggers one cell a frame; the first of the batch speaks for its kind.
    protected override void Execute(List<GameEntity> entities)
    {
        _itemsTriggered = 0;
        Fire(entities[0]);
    }

    protected override void Fire(GameEntity cell)
    {
        var valid = PointsForSameItemsSystem.SameKind(_group.GetEntities(_buffer), cell);
        PlaySkillSound();
        foreach (var copy in valid)
            DoSkillLogic(copy, valid.Count);
    }

    private void DoSkillLogic(GameEntity copy, int copies)
    {
        var skill = OwnSkill(copy);
        _tweens.Sequence().ForLevel()
            .AppendCallback(() =>
            {
                for (var i = 0; i < copies; i++)
                {
                    Heal(skill.multiplier, copies);
                    SpawnSourceEffect(skill, copy);
                }
            })
            .AppendInterval(1.5f * _playerConfig.itemSkillsStep + _playerConfig.timeForBonusPoints)
            .AppendCallback(() => CheckSkillAsDone(copy));
    }

    private void Heal(float multiplier, int copies)
    {
        if (_contexts.game.playerEntity is not { hasHealth: true, hasMaxHealth: true } player)
            return;
        var max = player.maxHealth.value;
        player.ReplaceHealth(Math.Min(max, HealedHealth(player.health.value, max, multiplier, copies)));
    }

    /// <summary>(m × n) × M + h in 32-bit floats, rounded up; the caller caps it at M.</summary>
    public static int HealedHealth(int health, int maxHealth, float multiplier, int copies) =>
        (int)MathF.Ceiling(multiplier * copies * maxHealth + health);
}
