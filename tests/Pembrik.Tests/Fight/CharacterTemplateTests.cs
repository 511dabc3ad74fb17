using System.Numerics;
using Pembrik.Content;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Characters;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Fight.Enemies;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.PhysicsBridge;
using Pembrik.Scenes;

namespace Pembrik.Tests.Fight;

public class CharacterTemplateTests
{
    private readonly FightFixture f = new();
    private readonly TemplateLibrary templates = GameContent.Load(ContentFolder.Find()).Single<TemplateLibrary>();
    private readonly EntityProcessorService processors = new([new AddEnemyComponent(), new AddPlayerComponent(), new AddAnimatorComponent(), new AddColliderComponent(), new AddRigidBodyComponent()]);

    public CharacterTemplateTests() => f.Add(new GameEventSystems(f.Contexts));

    private GameEntity Spawn(string name)
    {
        var copy = f.Pool.Create(templates.Get(name), new Vector3(3f, 0f, 0f), Quaternion.Identity);
        if (copy.GetComponent<EnemyDeathBehavior>() is { } death)
            f.Inject(death);
        return copy.GetComponent<GameObjectEntity>()!.ForcedCreate(f.Contexts, processors);
    }

    [Theory]
    [InlineData("Slime")]
    [InlineData("Goblin")]
    [InlineData("Brute")]
    [InlineData("Boss")]
    public void Every_enemy_kind_is_a_live_enemy_whose_attack_animation_lands_a_hit(string kind)
    {
        var enemy = Spawn(kind);
        f.Frame();
        Assert.True(enemy.isEnemy && enemy.hasHealth && enemy.hasDamage && enemy.hasAnimator, kind);

        enemy.animator.value.SetTrigger(AnimatorParameters.Attack);
        f.Run(CharacterAnimations.HitTime - 0.1f);
        Assert.False(enemy.isAttackRequest);
        f.Run(0.2f);
        Assert.True(enemy.isAttackRequest);
    }

    [Fact]
    public void The_hero_is_the_player_and_its_attack_lands_too()
    {
        var player = Spawn(CharacterTemplates.Player);
        f.Frame();
        Assert.True(player.isPlayer);
        player.animator.value.SetTrigger(AnimatorParameters.Attack);
        f.Run(CharacterAnimations.HitTime + 0.1f);
        Assert.True(player.isAttackRequest);
    }

    [Fact]
    public void A_killed_enemy_goes_back_to_the_pool_once_even_when_the_pool_took_it_back_first()
    {
        var lying = Spawn("Slime");
        var cleaned = Spawn("Goblin");
        var slime = lying.sceneNode.instance;
        var goblin = cleaned.sceneNode.instance;
        f.Frame();
        lying.isKilled = true;
        cleaned.isKilled = true;
        f.Frame();
        // Leaving the level: the pool takes back everything it lent, telling each object.
        f.Pool.OnReturn = o => o.BroadcastMessage("DestroyPooled");
        f.Pool.Destroy(goblin);

        f.Run(EnemyDeathBehavior.LyingTime + 0.1f);

        Assert.Equal(1, f.Pool.Returned.Count(o => o == goblin));
        Assert.Single(f.Pool.Returned, o => o == slime);
    }
}
