using Pembrik.Content;
using Pembrik.Content.Configs;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>
/// Every perk can take effect: a character level offers it, something in a run reads its type, a level-up perk is an
/// item set (the only kind that acts when granted at a level-up), and an item-set perk shows the set it unlocks and
/// brings at least one kind of item into the offers of every level that the level's own pool and the sets unlocked
/// before it do not already hold.
/// </summary>
public sealed class PerkCountsValidator : IContentValidator
{
    public void Validate(ContentDatabase content, ValidationContext context)
    {
        var progressions = content.All<CharacterProgressionConfig>().ToList();
        var offered = new HashSet<UpgradeLevel>(ReferenceEqualityComparer.Instance);
        foreach (var progression in progressions)
        {
            var perks = PerksService.PerkListOf(progression);
            var levels = progression.statsOnCharacterLevel;
            for (var i = 0; i < levels.Count; i++)
            {
                UpgradeLevel?[] slots = [levels[i].perk1, levels[i].perk2, levels[i].levelUpPerk];
                foreach (var perk in slots)
                {
                    if (perk?.typeConfig == null)
                        continue;
                    offered.Add(perk);
                    if (perk.typeConfig.type == BoostType.CardSet && (int)perk.boostValue != PerksService.RankAmong(perks, perk))
                    {
                        context.Report(perk, nameof(perk.boostValue),
                            $"shows item set {(int)perk.boostValue}, but in '{progression.name}' granting it unlocks the sets up to {PerksService.RankAmong(perks, perk)}");
                    }
                    else if (perk.typeConfig.type == BoostType.CardSet)
                    {
                        CheckAddsNewKinds(content, context, perk, PerksService.RankAmong(perks, perk));
                    }
                }
                if (levels[i].levelUpPerk is { typeConfig: not null } levelUp && levelUp.typeConfig.type != BoostType.CardSet)
                {
                    context.Report(progression, $"{nameof(progression.statsOnCharacterLevel)}[{i}].{nameof(CharacterStatLevelConfig.levelUpPerk)}",
                        $"'{levelUp.name}' is a {levelUp.typeConfig.type} perk, which never counts at a level-up; only an item-set perk does");
                }
            }
        }
        foreach (var perk in content.All<UpgradeLevel>())
        {
            if (perk.typeConfig == null)
                continue;
            if (perk.typeConfig.type == BoostType.BaseDamageBoost)
                context.Report(perk, nameof(perk.typeConfig), "nothing in a run reads a base-damage bonus, so the perk never counts");
            else if (!offered.Contains(perk))
                context.Report(perk, nameof(perk.name), "no character level offers this perk, so it never counts");
        }
    }

    // Granting the perk of rank k unlocks the sets 0 to k; bought after the earlier item-set perks it adds set k alone,
    // so what set k holds beyond the level's pool and the sets before it is what the perk brings to that level.
    private static void CheckAddsNewKinds(ContentDatabase content, ValidationContext context, UpgradeLevel perk, int rank)
    {
        if (content.All<SetProgressionConfig>().FirstOrDefault() is not { } progression || rank < 0 || rank >= progression.sets.Count)
            return;
        var earlier = Kinds(progression.sets.Take(rank).SelectMany(set => set.items));
        var offered = Kinds(progression.sets[rank].items);
        foreach (var level in content.All<LevelConfig>())
        {
            var pool = Kinds(level.progressionSets.SelectMany(set => set.items).Concat(level.progressionExtraItems));
            if (!offered.Any(kind => !pool.Contains(kind) && !earlier.Contains(kind)))
            {
                context.Report(perk, nameof(perk.boostValue),
                    $"adds no new kind of item to '{level.name}': every item of set '{progression.sets[rank].name}' is offered there already or by an earlier set");
            }
        }
    }

    // The kinds an offer can draw: an entry that weighs nothing is never drawn.
    private static HashSet<CellItemConfig> Kinds(IEnumerable<WeightedCellItem> entries) =>
        entries.Where(entry => entry.weight > 0 && entry.item != null).Select(entry => entry.item!).ToHashSet<CellItemConfig>(ReferenceEqualityComparer.Instance);
}
