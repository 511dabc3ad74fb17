/*
 * Ties tutorial steps to scene objects by string key and checks tutorial content against those
 * keys. MarkAs puts a TutorialTarget carrying a key on an object; a step names the same key in its
 * target, and TutorialConfigValidator accepts only keys listed in All. TutorialKeysValidator runs
 * over the whole content database instead, because a repeated uniqueKey cannot be seen from one
 * config.
 */
using Pembrik.Content;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Onboarding;

namespace Pembrik.Scenes;

/// <summary>The keys the scenes register tutorial targets under, and the one way to register one.</summary>
public static class TutorialTargets
{
    public const string PlayButton = "play";
    public const string ZoneProgress = "zone_progress";
    public const string UpgradesButton = "upgrades";
    public const string ShopButton = "shop";
    public const string SpinButton = "spin";
    public const string AttackPool = "attack_pool";
    public const string PlayerHealth = "player_health";
    public const string FirstOffer = "offer_card";
    public const string RerollButton = "reroll";
    public const string SkipButton = "skip";

    /// <summary>
    /// Validation reads this list, not the constants: a new key must be added here as well, or
    /// Highlight and Press steps that name it are reported.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
        [PlayButton, ZoneProgress, UpgradesButton, ShopButton, SpinButton, AttackPool, PlayerHealth, FirstOffer, RerollButton, SkipButton];

    /// <summary>Makes the object (a button, say) a tutorial target under the key.</summary>
    public static TutorialTarget MarkAs(this Component component, string key)
    {
        var target = component.SceneObject.AddComponent<TutorialTarget>();
        target.key = key;
        return target;
    }
}

/// <summary>A tutorial must be storable, say something, and point only at targets that the scenes register.</summary>
public sealed class TutorialConfigValidator : ContentValidator<TutorialConfig>
{
    protected override void Validate(TutorialConfig tutorial, ValidationContext context)
    {
        if (string.IsNullOrWhiteSpace(tutorial.uniqueKey))
            context.Report(tutorial, nameof(TutorialConfig.uniqueKey), "must name the tutorial");
        context.NonNegative(tutorial, nameof(TutorialConfig.zoneNumber), tutorial.zoneNumber);
        context.NonNegative(tutorial, nameof(TutorialConfig.levelNumber), tutorial.levelNumber);
        // The checks above report and carry on, so one pass can list several problems; a failed
        // step-list check ends the method before the loop.
        if (!context.NotEmpty(tutorial, nameof(TutorialConfig.steps), tutorial.steps))
            return;
        for (var i = 0; i < tutorial.steps.Count; i++)
            ValidateStep(tutorial, $"steps[{i}]", tutorial.steps[i], context);
    }

    private static void ValidateStep(TutorialConfig tutorial, string field, TutorialStepConfig step, ValidationContext context)
    {
        // Kinds overlap: Message needs text, Highlight and Press need text and a target. A Press
        // step at index 2 with blank text and target "Play" gets two reports, on steps[2].text and
        // steps[2].target, since keys match by exact case.
        var says = step.kind is TutorialStepKind.Message or TutorialStepKind.Highlight or TutorialStepKind.Press;
        if (says && string.IsNullOrWhiteSpace(step.text))
            context.Report(tutorial, field + ".text", $"a {step.kind} step must say something");
        var points = step.kind is TutorialStepKind.Highlight or TutorialStepKind.Press;
        if (points && !TutorialTargets.All.Contains(step.target))
            context.Report(tutorial, field + ".target", $"'{step.target}' is not a tutorial target; use one of {string.Join(", ", TutorialTargets.All)}");
        if (step.kind == TutorialStepKind.Wait && step.seconds <= 0)
            context.Report(tutorial, field + ".seconds", "a wait must last more than 0 seconds");
        if (step.kind == TutorialStepKind.TimeScale)
            context.NonNegative(tutorial, field + ".scale", step.scale);
    }
}

/// <summary>Two tutorials stored under one key would finish each other.</summary>
public sealed class TutorialKeysValidator : IContentValidator
{
    public void Validate(ContentDatabase content, ValidationContext context)
    {
        foreach (var duplicate in content.All<TutorialConfig>().GroupBy(t => t.uniqueKey).Where(g => g.Count() > 1))
        {
            // The first tutorial in a group goes unreported, so three sharing one key give two
            // reports.
            foreach (var tutorial in duplicate.Skip(1))
                context.Report(tutorial, nameof(TutorialConfig.uniqueKey), $"'{tutorial.uniqueKey}' is the key of another tutorial");
        }
    }
}
