using Pembrik.Engine.Ecs;

namespace Pembrik.Tests.Model;

public class LookupTests
{
    static (string[] Names, Type[] Types, int Total) Lookup(string context) => context switch
    {
        "Game" => (GameComponentsLookup.componentNames, GameComponentsLookup.componentTypes, GameComponentsLookup.TotalComponents),
        "Input" => (InputComponentsLookup.componentNames, InputComponentsLookup.componentTypes, InputComponentsLookup.TotalComponents),
        "Meta" => (MetaComponentsLookup.componentNames, MetaComponentsLookup.componentTypes, MetaComponentsLookup.TotalComponents),
        _ => throw new ArgumentException(context),
    };

    [Theory]
    [InlineData("Game", 0, "Timer", "Pembrik.TimerComponent")]
    [InlineData("Game", 1, "AnyBasePointsListener", "AnyBasePointsListenerComponent")]
    [InlineData("Game", 33, "ReviveListener", "ReviveListenerComponent")]
    [InlineData("Game", 39, "BoardSkillTriggerRequest", "Pembrik.BoardSkillTriggerRequest")]
    [InlineData("Game", 62, "SceneNode", "Pembrik.SceneNodeComponent")]
    [InlineData("Game", 63, "Health", "Pembrik.HealthComponent")]
    [InlineData("Game", 65, "Id", "Pembrik.IdComponent")]
    [InlineData("Game", 79, "Player", "Pembrik.PlayerComponent")]
    [InlineData("Game", 107, "Wave", "Pembrik.WaveComponent")]
    [InlineData("Game", 108, "WeaponChargedRequestSystem", "Pembrik.WeaponChargedRequestSystem")]
    [InlineData("Game", 109, "TemporaryDamageListener", "TemporaryDamageListenerComponent")]
    [InlineData("Game", 110, "ToBeTerminatedListener", "ToBeTerminatedListenerComponent")]
    [InlineData("Input", 0, "AnyLoadLevelRequestListener", "AnyLoadLevelRequestListenerComponent")]
    [InlineData("Input", 3, "Collision", "Pembrik.CollisionComponent")]
    [InlineData("Input", 8, "Id", "Pembrik.IdComponent")]
    [InlineData("Input", 17, "TutorialClickBlocked", "Pembrik.TutorialClickBlockedComponent")]
    [InlineData("Meta", 0, "AnyAddPerkListener", "AnyAddPerkListenerComponent")]
    [InlineData("Meta", 39, "AnyUnlockedSetsLevelListener", "AnyUnlockedSetsLevelListenerComponent")]
    [InlineData("Meta", 40, "AddPerk", "Pembrik.AddPerkComponent")]
    [InlineData("Meta", 77, "Resource", "Pembrik.ResourceComponent")]
    [InlineData("Meta", 79, "RoundRerollExpenses", "Pembrik.RoundRerollExpenses")]
    [InlineData("Meta", 94, "UnlockedSetsLevel", "Pembrik.UnlockedSetsLevelComponent")]
    public void ComponentSitsAtItsFixedIndex(string context, int index, string name, string className)
    {
        var (names, types, _) = Lookup(context);
        Assert.Equal(name, names[index]);
        Assert.Equal(className, types[index].FullName);
    }

    [Theory]
    [InlineData("Game", 111)]
    [InlineData("Input", 18)]
    [InlineData("Meta", 95)]
    public void LookupCoversEveryComponentOnce(string context, int total)
    {
        var (names, types, declared) = Lookup(context);
        Assert.Equal(total, declared);
        Assert.Equal(total, names.Length);
        Assert.Equal(total, types.Distinct().Count());
        Assert.All(types, type => Assert.True(typeof(IComponent).IsAssignableFrom(type), type.Name));
    }

    [Fact]
    public void SharedComponentsAreOneClassWithAnIndexPerContext()
    {
        Assert.Same(GameComponentsLookup.componentTypes[GameComponentsLookup.Id], InputComponentsLookup.componentTypes[InputComponentsLookup.Id]);
        Assert.Same(GameComponentsLookup.componentTypes[GameComponentsLookup.Resource], MetaComponentsLookup.componentTypes[MetaComponentsLookup.Resource]);
        Assert.Equal((65, 8), (GameComponentsLookup.Id, InputComponentsLookup.Id));
        Assert.Equal((82, 11), (GameComponentsLookup.Position, InputComponentsLookup.Position));
        Assert.Equal((83, 13), (GameComponentsLookup.PreviousPosition, InputComponentsLookup.PreviousPosition));
        Assert.Equal((87, 77), (GameComponentsLookup.Resource, MetaComponentsLookup.Resource));
    }

    [Fact]
    public void EveryMatcherIsCachedOverItsOwnIndexWithTheContextNames()
    {
        AssertMatchers<GameEntity>(typeof(GameMatcher), GameComponentsLookup.componentNames);
        AssertMatchers<InputEntity>(typeof(InputMatcher), InputComponentsLookup.componentNames);
        AssertMatchers<MetaEntity>(typeof(MetaMatcher), MetaComponentsLookup.componentNames);
    }

    static void AssertMatchers<TEntity>(Type matcherClass, string[] names)
        where TEntity : class, IEntity
    {
        var properties = matcherClass.GetProperties();
        Assert.Equal(names.Length, properties.Length);
        foreach (var property in properties)
        {
            var matcher = (Matcher<TEntity>)property.GetValue(null)!;
            Assert.Same(matcher, property.GetValue(null));
            Assert.Equal(new[] { Array.IndexOf(names, property.Name) }, matcher.Indices);
            Assert.Same(names, matcher.ComponentNames);
        }
    }

    [Fact]
    public void AllOfOverMatchersSelectsEntitiesWithBothAndNamesThem()
    {
        var game = new GameContext();
        var both = game.CreateEntity();
        both.isEnemy = true;
        both.AddMaxHealth(10);
        game.CreateEntity().isEnemy = true;
        game.CreateEntity().AddMaxHealth(3);

        var matcher = GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.MaxHealth);

        Assert.Equal(new[] { both }, game.GetGroup(matcher).GetEntities());
        Assert.Contains("Enemy", matcher.ToString());
        Assert.Contains("MaxHealth", matcher.ToString());
    }
}
