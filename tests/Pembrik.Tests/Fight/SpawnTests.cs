/*
 * Checks how an encounter becomes a live enemy and how entering the menu brings the hero. The
 * constructor registers a template for each and places a spawn point for each, the player's at x =
 * -2 and the enemy's at x = 6. A test adds the system it checks, raises a request or sets a game
 * state, and reads the entity found after one frame.
 */
using System.Numerics;
using Pembrik.Content.Configs;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Characters;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Fight.Enemies;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.PhysicsBridge;
using Pembrik.Features.Waves;
using Pembrik.Scenes;

namespace Pembrik.Tests.Fight;

public class SpawnTests
{
    private readonly FightFixture _f = new();
    private readonly CharacterTemplateSet _templates = new(new TemplateLibrary());
    /// <summary>
    /// The processors that a scene object names by string are found among these, so a name used in
    /// Character needs its processor in this list.
    /// </summary>
    private readonly EntityProcessorService _processors = new([new AddEnemyComponent(), new AddPlayerComponent(), new AddAnimatorComponent(), new AddColliderComponent(), new AddRigidBodyComponent()]);

    public SpawnTests()
    {
        _templates.Add("Slime", Character("Slime", "AddEnemyComponent", health: 12));
        _templates.Add("Hero", Character("Hero", "AddPlayerComponent", health: 5));
        SpawnPoint(CharacterType.Player, new Vector3(-2f, 0f, 0f));
        SpawnPoint(CharacterType.Enemy, new Vector3(6f, 0f, 0f));
    }

    /// <summary>
    /// Builds a template only: it names its processors but creates no entity, unlike SpawnPoint,
    /// which binds at once.
    /// </summary>
    private static SceneObject Character(string name, string processor, int health)
    {
        var root = new SceneObject(name);
        var binding = root.AddComponent<GameObjectEntity>();
        binding.componentProcessors = [new(processor), new("AddAnimatorComponent")];
        root.AddComponent<AddHealthComponent>().health = health;
        root.AddComponent<AddDamageComponent>().damage = 4;
        return root;
    }

    private void SpawnPoint(CharacterType type, Vector3 at)
    {
        var point = _f.Scene.CreateObject($"{type} spawn");
        point.Transform.Position = at;
        var binding = point.AddComponent<GameObjectEntity>();
        point.AddComponent<AddSpawnPointComponent>().characterType = type;
        // Comes last, because the entity is made from the components and position that the object
        // has at this moment.
        binding.ForcedCreate(_f.Contexts, _processors);
    }

    /// <summary>
    /// 5 * 1.5 = 7.5 gives 8, while 3 * 1.5 = 4.5 gives 4; a bonus of 1 leaves the reward as it is.
    /// </summary>
    [Theory]
    [InlineData(5, 1.5f, 8)]
    [InlineData(3, 1.5f, 4)]
    [InlineData(10, 1f, 10)]
    public void TheGoldBonusScalesTheRewardRoundingHalvesToEven(int reward, float bonus, int expected) =>
        Assert.Equal(expected, SpawnEnemySystem.CoinReward(reward, bonus));

    [Fact]
    public void ARequestedEncounterAppearsAtTheEnemySpawnPointAsALiveEnemyWithItsReward()
    {
        _f.Stats.GoldBonus = 1.5f;
        _f.Add(new SpawnEnemySystem(_f.Contexts), _templates, _processors);

        _f.Game.CreateEntity().AddSpawnEnemyRequest(new Encounter { enemy = "Slime", coinReward = 5, isBoss = true });
        _f.Frame();

        var enemy = Assert.Single(_f.Game.GetGroup(CombatMatchers.LiveEnemies).GetEntities());
        Assert.Equal(new Vector3(6f, 0f, 0f), enemy.transform.instance.Position);
        // Health, its maximum and damage come from the template, and the reward is the encounter's
        // 5 coins times 1.5, rounded to 8. The boss mark is carried over from the encounter.
        Assert.Equal((12, 12, 4, 8, true), (enemy.health.value, enemy.maxHealth.value, enemy.damage.value, enemy.enemyCoinReward.value, enemy.isBoss));
        // Compares two facts instead of expecting an animator: the entity has the component
        // exactly when its scene object has an Animator.
        Assert.True(enemy.hasAnimator == (enemy.sceneNode.instance.GetComponent<Engine.Animation.Animator>() != null));
    }

    /// <summary>
    /// The menu of a new level spawns the hero; back from a run to the same level's menu the hero stays, unless the
    /// run's hero went with a level loaded in its middle.
    /// </summary>
    [Theory]
    [InlineData(GameState.None, false, true)]
    [InlineData(GameState.GameOver, false, true)]
    [InlineData(GameState.Gameplay, true, false)]
    [InlineData(GameState.Gameplay, false, true)]
    public void EnteringTheMenuForALevelSpawnsThePlayerWithItsFullHealth(GameState from, bool heroBefore, bool spawns)
    {
        // Differs from the 5 health of the hero's template, so the last check shows that the
        // player's stats win over the template.
        _f.Stats.MaxHealth = 30;
        var config = new PlayerConfig { playerPrefab = "Hero" };
        _f.Add(new SpawnPlayerSystem(_f.Contexts), _templates, _processors, config);
        var before = heroBefore ? _f.Game.CreateEntity() : null;
        if (before is not null)
            before.isPlayer = true;
        // Written straight to the context, current state first and previous second, so each row
        // can choose where the menu was entered from.
        _f.Meta.ReplaceGameState(GameState.MainMenu, from);

        _f.Frame();

        var hero = _f.Game.playerEntity;
        if (!spawns)
        {
            // The same entity must remain, not a new one that happens to look alike.
            Assert.Same(before, hero);
            return;
        }
        Assert.True(hero is not null && !ReferenceEquals(hero, before), "no hero spawned");
        Assert.Equal((30, 30), (hero.health.value, hero.maxHealth.value));
    }
}
