using Pembrik.Core;
using Pembrik.Engine.Storage;
using Pembrik.Features.Onboarding;

namespace Pembrik.Benchmarks.Game;

/// <summary>The first visit's tutorials, as the benchmarks' players meet them.</summary>
internal static class Tutorials
{
    /// <summary>
    /// Stores the tutorials as finished, as for a player who has played before; with <paramref name="levelsToo"/>
    /// unset those of the levels stay to be seen, so the first level opens under its tutorial.
    /// </summary>
    public static void MarkSeen(GameSetup setup, PlayerSettingsStore settings, bool levelsToo = true)
    {
        foreach (var tutorial in setup.Content?.All<TutorialConfig>() ?? [])
        {
            if (levelsToo || tutorial.startsIn != TutorialStart.Level)
                settings.SetInt(OnboardingService.StorageKey(tutorial.uniqueKey), 1);
        }
    }

    /// <summary>Whether a tutorial is running now.</summary>
    public static bool OnScreen(Contexts contexts)
    {
        foreach (var entity in contexts.meta.GetGroup(MetaMatcher.Tutorial))
        {
            if (entity.tutorial.value.IsRunning)
                return true;
        }
        return false;
    }
}
