using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Timing;
using Pembrik.Features.Board;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.CombatClock;
using Pembrik.Features.Spin;

namespace Pembrik.Tests.Support;

/// <summary>
/// The spin, skill, points and clock features on the headless host's clock: each frame the tweens tick, then the
/// systems execute and the game's requests are cleaned up, as the variable-step root does.
/// </summary>
public sealed class RunHarness : IFrameTicker
{
    private readonly Systems _systems = new();
    private readonly object[] _services;

    public RunHarness(PlayerConfig? playerConfig = null, LevelConfig? level = null, int seed = 7)
    {
        PlayerConfig = playerConfig ?? new PlayerConfig { spinningTime = 1f, timeForSumPoints = 1f, collectionTime = 0.5f };
        Perks = new PerksService(Contexts, new CharacterProgressionConfig(), new SetProgressionConfig());
        Contexts.meta.SetCurrentLevel(0, level ?? new LevelConfig());
        Spin = new SpinSystems(Contexts);
        _systems.Add(Spin);
        _systems.Add(new CombatClockSystem(Contexts));
        _systems.Add(new GameCleanupSystems(Contexts));
        _services = [PlayerConfig, Perks, Host.Runtime.Tweens, new Random(seed), new BoardLookupService(Contexts, new Random(seed))];
        SystemInjector.Inject(_systems, _services);
        _systems.Initialize();
        Host.Runtime.AddTicker(this);
    }

    public HeadlessHost Host { get; } = new();

    public Contexts Contexts { get; } = new();

    public PlayerConfig PlayerConfig { get; }

    public PerksService Perks { get; }

    public SpinSystems Spin { get; }

    public GameContext Game => Contexts.game;

    /// <summary>Unscaled seconds since the harness started.</summary>
    public float Now => Host.Runtime.Time.UnscaledTime;

    /// <summary>Injects the system again, the given services before the harness's own.</summary>
    public void Reinject(ISystem system, params object[] overrides) => SystemInjector.Inject(system, [.. overrides, .. _services]);

    /// <summary>Enters gameplay and runs one frame, so the entry systems set up the run.</summary>
    public void EnterGameplay()
    {
        Contexts.EnterState(GameState.Gameplay);
        Host.Step();
    }

    public void PressSpin() => Game.isSpinRequest = true;

    /// <summary>Steps frames until the condition holds; fails after the given seconds.</summary>
    public void StepUntil(Func<bool> condition, float seconds = 10f)
    {
        Assert.True(Host.StepUntil(condition, (int)(seconds * 60)), $"not reached within {seconds} s");
    }

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        _systems.Execute();
        _systems.Cleanup();
    }
}
