using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Storage;

namespace Pembrik.Common.AbTests;

/// <summary>Starts the game again from its first scene, so a forced cohort takes effect.</summary>
public interface IGameRestarter
{
    Task RestartGame();

    /// <summary>Restarts, running the step once the game has stopped and before it boots again.</summary>
    Task RestartGame(Action whileStopped)
    {
        whileStopped();
        return RestartGame();
    }
}

/// <summary>
/// Development commands to force an AB-test cohort, show or clear it, and restart so it takes effect.
/// They exist only in a development run; the installer binds them nowhere else.
/// </summary>
public sealed class ABTestConsoleCommands(IABTestConfigMap configMap, IPlayerSettings settings, IGameRestarter restarter)
{
    public IEnumerable<string> GroupNames() => [.. configMap.VariantNames, configMap.DefaultConfigName];

    public void PickABTestGroup(string group)
    {
        settings.SetString(ABTestKeys.DebugCohort, group);
        settings.Save();
        ShowABTestGroup();
    }

    public void ShowABTestGroup() => DebugLog.Log($"AB-test cohort: {configMap.GetKestrelCohortName()}");

    public void ClearABTestGroup()
    {
        settings.DeleteKey(ABTestKeys.DebugCohort);
        settings.Save();
    }

    public Task RestartGame() => restarter.RestartGame();
}
