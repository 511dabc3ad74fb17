using Pembrik.Common.AbTests;
using Pembrik.Content;

namespace Pembrik.Features.GameConfig;

/// <summary>The set of configuration assets the game runs with; features receive each one by its type.</summary>
public sealed class GameConfiguration : ConfigAsset, IGameConfiguration
{
    /// <summary>At most one asset of each concrete type: each is bound under its own type.</summary>
    public List<ConfigAsset> configs = new();

    /// <summary>The first entry that is a <typeparamref name="T"/> (or derived from it), or none.</summary>
    public T? GetConfig<T>() where T : ConfigAsset
    {
        foreach (var config in configs)
        {
            if (config is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Replaces the first entry that is a <typeparamref name="T"/> in place, or appends the asset.</summary>
    public void SetConfig<T>(T config) where T : ConfigAsset
    {
        var index = configs.FindIndex(c => c is T);
        if (index >= 0)
        {
            configs[index] = config;
        }
        else
        {
            configs.Add(config);
        }
    }

    /// <summary>A new configuration holding the same asset references in the same order.</summary>
    internal GameConfiguration CloneAs(string cloneName) => new() { name = cloneName, configs = new List<ConfigAsset>(configs) };

    IReadOnlyList<object> IGameConfiguration.configs => configs;
}
