/*
 * Spawns characters from the content's templates and checks that they act and are laid out as the
 * fight needs. Spawn copies a template through the fake pool and turns the copy into an entity
 * with the processors listed here; the layout test skips the entity and measures the bare copy.
 * The attack tests fire the animator trigger and wait for the hit time to raise an attack request,
 * while the death test follows objects back into the pool.
 */
using System.Numerics;
using Pembrik.Common.Localization;
using Pembrik.Content;
using Pembrik.Content.Configs;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Characters;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Fight.Enemies;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.PhysicsBridge;
using Pembrik.Features.Skins;
using Pembrik.Scenes;

using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Tests.Fight;

public class CharacterTemplateTests
{
    private readonly FightFixture _f = new();
    private readonly CharacterTemplateSet _templates = new(GameContent.Load(ContentFolder.Find()).Single<TemplateLibrary>());
    private readonly EntityProcessorService _processors = new([new AddEnemyComponent(), new AddPlayerComponent(), new AddAnimatorComponent(), new AddColliderComponent(), new AddRigidBodyComponent()]);

    /// <summary>
    /// These are the only systems run here; they pass entity changes on to listeners during Frame.
    /// </summary>
    public CharacterTemplateTests() => _f.Add(new GameEventSystems(_f.Contexts));

    /// <summary>
    /// The death behaviour gets its services before ForcedCreate ties the copy to an entity; a
    /// template without that behaviour is passed over.
    /// </summary>
    private GameEntity Spawn(string name)
    {
        var copy = _f.Pool.Create(_templates.Get(name), new Vector3(3f, 0f, 0f), Quaternion.Identity);
        if (copy.GetComponent<EnemyDeathBehavior>() is { } death)
            _f.Inject(death);
        return copy.GetComponent<GameObjectEntity>()!.ForcedCreate(_f.Contexts, _processors);
    }

    /// <summary>Every enemy kind the content declares.</summary>
    public static TheoryData<string> EnemyKinds => [.. GameContent.Load(ContentFolder.Find()).Single<TemplateLibrary>().enemies.Select(kind => kind.name)];

    /// <summary>
    /// The rows come from the content, so a new kind is tested without a change here.
    /// </summary>
    [Theory]
    [MemberData(nameof(EnemyKinds))]
    public void EveryEnemyKindIsALiveEnemyWhoseAttackAnimationLandsAHit(string kind)
    {
        var enemy = Spawn(kind);
        _f.Frame();
        Assert.True(enemy.isEnemy && enemy.hasHealth && enemy.hasDamage && enemy.hasAnimator, kind);

        enemy.animator.value.SetTrigger(AnimatorParameters.Attack);
        // The request has to appear between 0.1 s before and about 0.1 s after HitTime; a hit that
        // lands together with the trigger, or not at all, fails.
        _f.Run(CharacterAnimations.HitTime - 0.1f);
        Assert.False(enemy.isAttackRequest);
        _f.Run(0.2f);
        Assert.True(enemy.isAttackRequest);
    }

    [Theory]
    [MemberData(nameof(EnemyKinds))]
    public void EveryEnemyKindStandsOnTheGroundInsideTheStripWithItsBarOverItsHead(string kind)
    {
        var enemy = _f.Pool.Create(_templates.Get(kind), FightLayout.EnemySpot, Quaternion.Identity);
        var body = enemy.Transform.Children.Select(c => c.SceneObject).Single(c => c.Name == "Body").GetComponent<SpriteRenderer>()!;
        var bar = enemy.GetComponentInChildren<EnemyHealthBar>()!.healthBar!;
        // Screen Y grows downwards in the sums below: Y is the top edge, Y + Height the bottom,
        // and a smaller Y is higher up.
        Rect OnScreen(SpriteRenderer sprite)
        {
            var at = sprite.Transform.Position;
            return FightLayout.Projection.WorldBoxToScreen(new Vector2(at.X, at.Y), sprite.Size);
        }
        var (drawn, over) = (OnScreen(body), OnScreen(bar));
        // GroundY is taken as the height of the body's centre, so the feet are half a character's
        // height below it.
        var feet = FightLayout.Projection.WorldToScreen(new Vector2(0f, FightLayout.GroundY - SkinTemplates.CharacterSize.Y / 2)).Y;

        Assert.True(MathF.Abs(drawn.Y + drawn.Height - feet) < 0.5f, $"{kind}'s feet at {drawn.Y + drawn.Height}, off the ground line at {feet}");
        Assert.True(drawn.Y + drawn.Height <= FightLayout.StripBottom, $"{kind} at {drawn} reaches below the strip onto the board");
        Assert.True(over.Y >= FightLayout.StripTop && over.Y + over.Height <= drawn.Y,
            $"{kind}'s bar at {over} is not between the strip's top {FightLayout.StripTop} and the head at {drawn.Y}");
        Assert.True(over.X + over.Width <= DesignSize.Width - UiKit.SafeMargin, $"{kind}'s bar at {over} passes the right margin");

        // A boss is named over its bar in every language; the others are not named.
        var boss = GameContent.Load(ContentFolder.Find()).Single<TemplateLibrary>().enemies.Single(k => k.name == kind).boss;
        // SingleOrDefault also throws when a template carries two such labels.
        var name = enemy.GetComponentsInChildren<Label>().SingleOrDefault(l => l.Transform.Parent!.SceneObject.Name == "Boss Name");
        Assert.Equal(boss, name is not null);
        if (name is null)
            return;
        // The label holds a localization code, not the name itself; Single fails if the table
        // lacks the code or has it twice.
        var row = LocalizationTableLoader.LoadFile(Path.Combine(ContentFolder.Find(), "localization.json")).localizations.Single(r => r.code == name.Text);
        Assert.All(new[] { Language.en_US, Language.IT, Language.JA, Language.KO }, language => Assert.NotEmpty(row.Localize(language)));
        Assert.Equal(kind, row.Localize(Language.en_US));
        var holder = (RectTransform)name.Transform.Parent!;
        var at = holder.Position;
        // The holder's size is divided by 100 to bring it to the world units that WorldBoxToScreen
        // takes.
        var box = FightLayout.Projection.WorldBoxToScreen(new Vector2(at.X, at.Y), holder.SizeDelta / 100f);
        Assert.True(box.Y + box.Height <= over.Y + 1f && box.Y >= FightLayout.StripTop, $"{kind}'s name at {box} is not over its bar at {over} inside the strip");
        Assert.True(box.Right <= DesignSize.Width - UiKit.SafeMargin + 0.5f, $"{kind}'s name at {box} passes the right margin");
    }

    [Fact]
    public void TheHeroIsThePlayerAndItsAttackLandsToo()
    {
        var player = Spawn(TemplateLibrary.Player);
        _f.Frame();
        Assert.True(player.isPlayer);
        player.animator.value.SetTrigger(AnimatorParameters.Attack);
        _f.Run(CharacterAnimations.HitTime + 0.1f);
        Assert.True(player.isAttackRequest);
    }

    [Fact]
    public void AKilledEnemyGoesBackToThePoolOnceEvenWhenThePoolTookItBackFirst()
    {
        var lying = Spawn("Slime");
        var cleaned = Spawn("Goblin");
        var slime = lying.sceneNode.instance;
        var goblin = cleaned.sceneNode.instance;
        _f.Frame();
        lying.isKilled = true;
        cleaned.isKilled = true;
        _f.Frame();
        // Leaving the level: the pool takes back everything it lent, telling each object.
        _f.Pool.OnReturn = o => o.BroadcastMessage("DestroyPooled");
        // Takes the goblin back while its own return is still pending. FakePool logs each Destroy,
        // so a return that wasn't called off would give it 2 entries.
        _f.Pool.Destroy(goblin);

        // The slime, left alone, returns by itself once LyingTime is over, which also shows that
        // the wait was long enough for the goblin.
        _f.Run(EnemyDeathBehavior.LyingTime + 0.1f);

        Assert.Equal(1, _f.Pool.Returned.Count(o => o == goblin));
        Assert.Single(_f.Pool.Returned, o => o == slime);
    }
}
