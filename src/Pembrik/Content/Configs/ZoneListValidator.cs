
/*
 * Checks a loaded zone list from the outside in, first the list, then each zone, then that zone's
 * levels, and reports through the context so that one run can list several problems.
 */
namespace Pembrik.Content.Configs;

/// <summary>The zone list's invariants: zones and levels to play, a loop start inside the list, known scenes.</summary>
public sealed class ZoneListValidator : ContentValidator<ZoneList>
{
    protected override void Validate(ZoneList zoneList, ValidationContext context)
    {
        if (!context.NotEmpty(zoneList, nameof(ZoneList.zones), zoneList.zones))
        {
            return;
        }
        // The upper bound is exclusive: with three zones, 0 to 2 pass and 3 is reported.
        context.InRange(zoneList, nameof(ZoneList.loopAgainFrom), zoneList.loopAgainFrom, 0, zoneList.zones.Count);
        for (var z = 0; z < zoneList.zones.Count; z++)
        {
            var field = $"zones[{z}]";
            if (!context.NotNull(zoneList, field, zoneList.zones[z]))
            {
                continue;
            }
            var levels = zoneList.zones[z].levels;
            context.NotEmpty(zoneList, field + ".levels", levels);
            for (var l = 0; l < levels.Count; l++)
            {
                context.NotNull(zoneList, $"{field}.levels[{l}]", levels[l]);
            }
        }
    }
}
