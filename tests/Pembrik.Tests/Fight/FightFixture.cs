/*
 * Gives fight tests one place to build entities, run systems and read the outcome. A test adds its
 * systems, creates characters or a wallet, raises requests on the contexts, then calls Frame or
 * Run and checks components, the game state or the fake pool's lists. Stats, ads and the object
 * pool are fakes, while tweens, game state and storage are the real classes. A system has to be
 * added before the frame that is to run it.
 */
using System.Numerics;
using Pembrik.Common.Pools;
using Pembrik.Common.Storage;
using Pembrik.Content.Configs;
using Pembrik.Engine.Animation;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Features.Ads;
using Pembrik.Features.Audio;
using Pembrik.Features.Characters;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Resources.Round;
using Pembrik.Tests.Common.Storage;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Fight;

/// <summary>
/// A headless scene with fresh contexts, the services the fight's systems take, and characters built from a
/// small animator. <see cref="Frame"/> runs the systems under test once, then one engine frame (tweens, delays).
/// </summary>
internal sealed class FightFixture
{
    public readonly Contexts Contexts = new();
    public readonly HeadlessHost Host = new();
    public readonly Scene Scene;
    public readonly FakeStats Stats = new();
    public readonly FakeAds Ads = new();
    public readonly FakePool Pool = new();
    /// <summary>
    /// Tests time their steps by these numbers, for example 0.9 s and then 0.2 s around the 1 s
    /// deathEndScreenDelay.
    /// </summary>
    public readonly PlayerConfig PlayerConfig = new() { deathEndScreenDelay = 1f, attackAnimationDuration = 0.4f, playerRunTime = 2f };
    /// <summary>
    /// The values of dropDuration, collectDelay and collectDuration add up to 1.2 s, the flight of
    /// a coin, which CoinTests repeats as a constant.
    /// </summary>
    public readonly EnemyConfig EnemyConfig = new()
    {
        attackXPosition = 1.5f,
        startXPosition = 6f,
        stepCount = 3,
        movementSpeed = 4f,
        attackAnimationDuration = 0.4f,
        moneyPerCoin = 10,
        dropDuration = 0.4f,
        collectDelay = 0.3f,
        collectDuration = 0.5f,
    };
    public readonly GameStateService GameState;
    public readonly IStorageService Storage = new LocalPrefsStorage(new FakePlayerSettings(), new StorableTypes());
    public readonly AudioService Audio;
    public readonly CoinFlights Flights;
    public readonly Systems Systems = new();

    /// <summary>
    /// The scene exists only after Boot, so what needs it, such as the audio pool object and
    /// Pool.Scene, is set up here and not in field initializers.
    /// </summary>
    public FightFixture()
    {
        Host.Scenes.Register("Fight", _ => { });
        Scene = Host.Boot("Fight");
        GameState = new GameStateService(Contexts, Storage);
        // The library is empty: a clip that a system asks for is missing, so nothing is played and
        // no player is needed in advance.
        var sounds = SoundLibrary.FromRecipes([], "none", ".");
        var poolObject = Scene.CreateObject("Audio");
        var audioPool = poolObject.AddComponent<AudioPoolService>();
        audioPool.prewarmCount = 0;
        Audio = new AudioService(new AudioConfig(), sounds, () => audioPool, new Random(1));
        Pool.Scene = Scene;
        Flights = new CoinFlights(Pool, EnemyConfig, Tweens, new Random(7));
        EnemyConfig.coinRewardPrefab = new SceneObject("Coin");
        GameState.SetState(Pembrik.Model.Types.GameState.Gameplay);
    }

    /// <summary>
    /// This is the host's own manager, so tweens started by systems advance in Host.Step.
    /// </summary>
    public TweenManager Tweens => Host.Runtime.Tweens;

    public GameContext Game => Contexts.game;

    public MetaContext Meta => Contexts.meta;

    /// <summary>
    /// Adds a system under test, its Init methods given the fixture's services by type as the container would, so a
    /// system's dependencies can change without touching its tests. <paramref name="more"/> come first.
    /// </summary>
    public T Add<T>(T system, params object[] more) where T : ISystem
    {
        Systems.Add(SystemInjector.Inject(system, [.. more, .. Services]));
        return system;
    }

    /// <summary>Injects a view or another object under test as <see cref="Add{T}"/> injects a system.</summary>
    public T Inject<T>(T target, params object[] more) where T : class => SystemInjector.Init(target, [.. more, .. Services]);

    /// <summary>
    /// Arguments are matched by type, so a system that needs a service not listed here has to get
    /// it through the extra arguments of Add.
    /// </summary>
    private object[] Services => [Contexts, PlayerConfig, EnemyConfig, GameState, Storage, Audio, Flights, Tweens, Stats, Ads, Pool];

    /// <summary>The systems under test, then one engine frame of <paramref name="seconds"/>.</summary>
    public void Frame(float seconds = HeadlessHost.DefaultFrameTime)
    {
        // Systems go before the engine step, so a tween they start can already move in this frame,
        // while what a tween or delay creates during the step waits for the next Frame.
        Systems.Execute();
        Systems.Cleanup();
        Host.Step(1, seconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds)
    {
        // A part of a frame runs as a whole one, so the time may pass the limit by up to a frame;
        // 0 runs none.
        for (var t = 0f; t < seconds; t += HeadlessHost.DefaultFrameTime)
            Frame();
    }

    /// <summary>
    /// Current and maximum health are separate here, so a test can start with a hurt player. The
    /// defaults equal the 21 of FakeStats.MaxHealth.
    /// </summary>
    public GameEntity Player(int health = 21, int maxHealth = 21)
    {
        var player = Character("Player", Vector3.Zero, health, maxHealth);
        player.isPlayer = true;
        return player;
    }

    /// <summary>
    /// Stands at attackXPosition by default, with its maximum health equal to its health. The
    /// reward component is added even for 0 coins, so a test for an enemy without one has to remove
    /// it.
    /// </summary>
    public GameEntity Enemy(float x = 1.5f, int health = 10, int damage = 3, int coins = 0)
    {
        var enemy = Character("Enemy", new Vector3(x, 0f, 0f), health, health);
        enemy.isEnemy = true;
        enemy.AddDamage(damage);
        enemy.AddEnemyCoinReward(coins);
        return enemy;
    }

    private GameEntity Character(string name, Vector3 position, int health, int maxHealth)
    {
        // The animator takes its controller before the object wakes in the scene, as a template's copy does.
        var body = new SceneObject(name);
        body.Transform.Position = position;
        var animator = body.AddComponent<Animator>();
        animator.Controller = CharacterController();
        Scene.Add(body);
        var entity = Game.CreateEntity();
        entity.AddAnimator(animator);
        entity.AddTransform(body.Transform);
        entity.AddHealth(health);
        entity.AddMaxHealth(maxHealth);
        return entity;
    }

    /// <summary>
    /// Replaces both tables whole, so a second call drops earlier amounts, and an argument left out
    /// sets its coins to 0. StoredCoins and RoundCoinsNow need this call first.
    /// </summary>
    public void GiveWallet(int storedCoins = 0, int roundCoins = 0)
    {
        var stored = RoundCoins.Empty();
        stored[ResourceType.Coin] = storedCoins;
        Meta.ReplaceStoredResources(stored);
        var round = RoundCoins.Empty();
        round[ResourceType.Coin] = roundCoins;
        Meta.ReplaceRoundResources(round);
    }

    public int StoredCoins => Meta.storedResources.values[ResourceType.Coin];

    public int RoundCoinsNow => Meta.roundResources.values[ResourceType.Coin];

    public int ClockRequests => Game.GetGroup(GameMatcher.ProgressCombatClockRequest).Count;

    public static bool Triggered(GameEntity character, string trigger) =>
        character.animator.value.StateMachine!.GetTrigger(trigger);

    private static AnimatorController CharacterController()
    {
        var controller = new AnimatorController("Character")
            .AddTrigger(AnimatorParameters.Attack)
            .AddTrigger(AnimatorParameters.PrepareAttack)
            .AddTrigger(AnimatorParameters.Damaged)
            .AddTrigger(AnimatorParameters.Died)
            .AddBool(AnimatorParameters.Running)
            .AddBool(AnimatorParameters.IsMoving)
            .AddFloat(AnimatorParameters.HurtAmount)
            .AddFloat(AnimatorParameters.DistanceToPlayer);
        // One idle state with no transitions, so triggers stay set where a test can see them.
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        return controller;
    }

    internal sealed class FakeStats : IFightStats
    {
        public int Attack { get; set; } = 2;
        public int Defence { get; set; }
        public int MaxHealth { get; set; } = 21;
        public float GoldBonus { get; set; } = 1f;

        public int GetAttack() => Attack;
        public int GetDefence() => Defence;
        public int GetMaxHealth() => MaxHealth;
        public float GetGoldBonus() => GoldBonus;
    }

    /// <summary>
    /// ShowRewarded reports success at once, within the call, whatever Available says.
    /// </summary>
    internal sealed class FakeAds : IAdService
    {
        public bool Available { get; set; } = true;
        public bool IsRewardedAvailable() => Available;
        public void ShowRewarded(string placement, Action<bool> onResult) => onResult(true);
    }

    /// <summary>Hands out fresh objects and counts returns; <see cref="Clean"/> takes every object back as a level unload does.</summary>
    internal sealed class FakePool : IObjectPoolService
    {
        public Scene? Scene { get; set; }

        public readonly List<SceneObject> Out = new();
        public readonly List<SceneObject> Returned = new();
        public Action<SceneObject>? OnReturn { get; set; }

        public SceneObject Create(SceneObject template, Vector3 position, Quaternion rotation)
        {
            var copy = SceneObject.Instantiate(template, (Transform?)null);
            copy.Transform.Position = position;
            Scene?.Add(copy);
            Out.Add(copy);
            return copy;
        }

        public SceneObject Create(SceneObject template) => Create(template, Vector3.Zero, Quaternion.Identity);

        /// <summary>
        /// Logs the object and drops it from Out before OnReturn runs, so a callback already sees
        /// it as returned. A second Destroy of the same object is logged again, which is how tests
        /// notice a double return.
        /// </summary>
        public void Destroy(SceneObject instance)
        {
            Returned.Add(instance);
            Out.Remove(instance);
            OnReturn?.Invoke(instance);
        }

        public void Prewarm(SceneObject template, int count) { }
        public void Prewarm(PrewarmConfig config) { }
        public void Clear() { }
        /// <summary>
        /// Walks a copy of Out, because Destroy removes from Out and a list can't change while it
        /// is enumerated.
        /// </summary>
        public void Clean() { foreach (var copy in Out.ToList()) Destroy(copy); }
    }
}
