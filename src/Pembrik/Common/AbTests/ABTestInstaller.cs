using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;

namespace Pembrik.Common.AbTests;

/// <summary>
/// Binds the game configuration chosen for the current cohort and every configuration asset in it
/// under its own type, so features receive their configuration by type. The cohort commands are
/// bound only in a development run.
/// </summary>
public sealed class ABTestInstaller(IABTestConfigMap configMap) : AssetInstaller
{
    public override void InstallBindings()
    {
        Container.BindInstance(configMap);
        var configuration = configMap.GetGameConfig();
        Container.BindInstance(configuration);
        foreach (var config in configuration.configs)
        {
            Container.Bind(config.GetType()).FromInstance(config);
            Container.QueueForInject(config);
        }
        if (Container.TryResolve<LaunchOptions>() is { IsDevelopment: true })
        {
            Container.Bind<ABTestConsoleCommands>().AsSingle().NonLazy();
        }
    }
}
