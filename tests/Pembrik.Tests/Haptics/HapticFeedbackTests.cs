/*
 * Checks which haptic pulses the game asks for and which the device then plays. The trigger table
 * drives the reactive haptic systems against a recording service, one game event at a time. A
 * further test sends each feedback type through PackageHapticFeedbackService to a silent device,
 * with vibration on and then off. The last one spins the board of a running game and compares the
 * pulses felt with the number TickCount computes from the same content.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Platform.Haptics;
using Pembrik.Features.Haptics;
using Pembrik.Tests.Flow;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Haptics;

public class HapticFeedbackTests
{
    /// <summary>
    /// Keeps the requests in the order they came, so a test can compare the whole sequence.
    /// </summary>
    private sealed class RecordingHaptics : IHapticFeedbackService
    {
        public List<HapticFeedbcakType> Played { get; } = [];

        public void Haptic(HapticFeedbcakType type) => Played.Add(type);
    }

    /// <summary>
    /// The rows fit round((spinningTime - before) / between) + 1, halves going to the even number.
    /// For 2.0, 0.5 and 0.5 that is 1.5 / 0.5 = 3, plus the pulse at the first delay: 4. A quotient
    /// of -0.6 rounds to -1, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 0.5f, 0.5f, 4)]     // n = 3: pulses at 0.5, 1.0, 1.5 and 2.0 s
    [InlineData(1.5f, 0.25f, 0.5f, 3)]    // a quotient of exactly 2.5 rounds to 2
    [InlineData(2.0f, 0.25f, 0.5f, 5)]    // 3.5 rounds to 4
    [InlineData(0.2f, 0.5f, 0.5f, 0)]     // shorter than the first delay by more than half a step: no pulse
    [InlineData(0.3f, 0.5f, 0.5f, 1)]     // short by less than half a step: -0.4 rounds to 0, one pulse
    public void ASpinTicksOncePerStepAfterTheFirstDelay(float spinningTime, float before, float between, int expected)
    {
        Assert.Equal(expected, HapticFeedbackOnSpinSystem.TickCount(spinningTime, before, between));
    }

    /// <summary>
    /// Each row holds a name for the failure message, the change to make and the pulses expected in
    /// order. Rows with an empty list pin the cases that must stay silent, such as zero points or a
    /// trigger phase other than Enter.
    /// </summary>
    public static TheoryData<string, Action<Contexts>, HapticFeedbcakType[]> Triggers => new()
    {
        { "a won stage", c => c.meta.ReplaceGameResult(GameResult.Success), [HapticFeedbcakType.Success] },
        { "a lost stage", c => c.meta.ReplaceGameResult(GameResult.Failure), [HapticFeedbcakType.Failure] },
        { "a result of none", c => c.meta.ReplaceGameResult(GameResult.None), [] },
        { "bonus points", c => c.game.CreateEntity().AddBonusPoints(3, true, 3, false), [HapticFeedbcakType.Selection] },
        { "bonus points of 0", c => c.game.CreateEntity().AddBonusPoints(0, true, 0, false), [] },
        { "the round's points", c => c.game.ReplaceTotalRoundPoints(12), [HapticFeedbcakType.MediumImpact] },
        { "a round of 0 points", c => c.game.ReplaceTotalRoundPoints(0), [] },
        { "leaving the item pick", c => c.game.ReplaceCombatClock(CombatClockState.PlayerSpin, CombatClockState.ItemPick), [HapticFeedbcakType.Selection] },
        { "another clock step", c => c.game.ReplaceCombatClock(CombatClockState.ItemPick, CombatClockState.PlayerAttack), [] },
        { "two collectibles touched", c => { Touch(c, true, CollisionEventType.Enter); Touch(c, true, CollisionEventType.Enter); },
            [HapticFeedbcakType.LightImpact, HapticFeedbcakType.LightImpact] },
        { "a collectible left", c => Touch(c, true, CollisionEventType.Exit), [] },
        { "a collectible stayed on", c => Touch(c, true, CollisionEventType.Stay), [] },
        { "something else touched", c => Touch(c, false, CollisionEventType.Enter), [] },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void EachGameEventAsksForItsPattern(string what, Action<Contexts> happen, HapticFeedbcakType[] expected)
    {
        var contexts = new Contexts();
        var haptics = new RecordingHaptics();
        // The five systems share one recorder, so a row also fails when a system it is not about
        // answers the event.
        var systems = new Systems()
            .Add(SystemInjector.Inject(new HapticFeedbackOnStageEndSystem(contexts), haptics))
            .Add(SystemInjector.Inject(new HapticFeedbackOnBonusPointsSystem(contexts), haptics))
            .Add(SystemInjector.Inject(new HapticFeedbackOnAllPointsCollectedSystem(contexts), haptics))
            .Add(SystemInjector.Inject(new HapticFeedbackItemChosenSystem(contexts), haptics))
            .Add(SystemInjector.Inject(new HapticFeedbackOnTrigerSystem(contexts), haptics));
        // The change is made after the systems are built and before the single Execute, so they
        // can notice it and answer it in that one pass.
        happen(contexts);
        systems.Execute();
        Assert.True(expected.SequenceEqual(haptics.Played), $"{what}: played [{string.Join(", ", haptics.Played)}]");
    }

    [Fact]
    public void TheDeviceFeelsEachPatternByItsNameAndNothingWhileVibrationIsOff()
    {
        var contexts = new Contexts();
        var device = new SilentHapticsDevice();
        var felt = new List<HapticPattern>();
        device.Played += felt.Add;
        var service = new PackageHapticFeedbackService(contexts, device);

        foreach (var type in Enum.GetValues<HapticFeedbcakType>())
            service.Haptic(type);
        // The two enums are separate types, so they are compared by member name: a feedback type
        // without a pattern of the same name fails here.
        Assert.Equal(Enum.GetValues<HapticFeedbcakType>().Select(t => t.ToString()), felt.Select(p => p.ToString()));
        Assert.Equal(HapticPattern.None, PackageHapticFeedbackService.HapticFeedbackTypeToPackageType((HapticFeedbcakType)99));

        // Emptied so that the last check sees only what is played after the switch. The same
        // service is kept, so it must read the flag at each call and not just when it is built.
        felt.Clear();
        contexts.meta.isHapticDisabled = true;
        foreach (var type in Enum.GetValues<HapticFeedbcakType>())
            service.Haptic(type);
        Assert.Empty(felt);
    }

    [Fact]
    public void ASpinInADevelopmentRunIsFeltAtOnceThenAsTicksWhileTheBoardTurns()
    {
        using var game = BoardGame.Playing();
        var device = (SilentHapticsDevice)game.CoreContainer.Resolve<IHapticsDevice>();
        var felt = new List<(HapticPattern Pattern, int Frame)>();
        var frame = 0;
        // The lambda captures the variable, not its value, so each pulse is stored with the frame
        // being stepped at that moment. That is why frame is declared outside the loop.
        device.Played += p => felt.Add((p, frame));
        // The delays and the spin time come from the game's own container, so the expected count
        // follows the content when its values are tuned.
        var config = game.CoreContainer.Resolve<HapticFeedbackConfig>();
        var spinningTime = game.CoreContainer.Resolve<Pembrik.Content.Configs.PlayerConfig>().spinningTime;
        var ticks = HapticFeedbackOnSpinSystem.TickCount(spinningTime, config.delayBeforeSpinHaptics, config.delayBetweenSpinHaptics);

        game.Spin();
        // Runs a tenth of a second past the spin, at 60 steps a second, so that a tick falling at
        // its very end is counted too.
        for (; frame < (int)((spinningTime + 0.1f) * 60); frame++)
            game.Host.Step();

        Assert.Equal(HapticPattern.Selection, felt[0].Pattern);
        // With a count of 0 the next check would pass without a single tick felt.
        Assert.True(ticks > 0, "the content's spin has no ticks");
        Assert.Equal(ticks, felt.Count(f => f.Pattern == HapticPattern.MediumImpact));
    }

    private static void Touch(Contexts contexts, bool collectible, CollisionEventType phase)
    {
        // Each call makes its own pair of entities, so touching twice raises two separate triggers
        // and should give two pulses.
        var detector = contexts.game.CreateEntity();
        var touched = contexts.game.CreateEntity();
        touched.isCollectible = collectible;
        contexts.input.CreateEntity().AddTrigger(detector, touched, phase);
    }
}
