/*
 * Registers the level table, the level service and a boot operation as single instances in the
 * container.
 */
using Pembrik.Common.Framework;
using Pembrik.Common.Util;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Levels;

public sealed class LevelInstaller : ICodeInstaller
{
    /// <summary>Seed of the hash that shuffles looped zones; changing it reshuffles every player's loop.</summary>
    public const int ShuffleSeed = 3;

    public static void Install(DiContainer container)
    {
        container.Bind<IBootOperation>().To<LoadLevelBootOperation>().AsSingle();
        container.Bind<LevelTable>().FromMethod(c =>
        {
            // Created once with the table and captured by its delegate, so every key is hashed
            // with the same seed, giving numbers from 0 up.
            var hash = new WangHash(ShuffleSeed);
            return new LevelTable(c.Resolve<ZoneList>(), k => hash.Range(0, int.MaxValue, k));
        }).AsSingle();
        container.Bind<LevelService>().AsSingle();
    }
}
