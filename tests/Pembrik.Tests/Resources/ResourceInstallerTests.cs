/*
 * Installs the resource, progression, perks and board features into one container and checks that
 * their services resolve and work on the same contexts. The contexts, the random source and the
 * two configs are bound by hand beforehand, as the services draw on them.
 */
using Pembrik.Engine.Injection;
using Pembrik.Features.Board;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.Resources;

namespace Pembrik.Tests.Resources;

public class ResourceInstallerTests
{
    [Fact]
    public void TheInstallersBindOneServiceEachAndTheWalletCommandsAddToTheWallet()
    {
        var contexts = new Contexts();
        var container = new DiContainer();
        container.BindInstance(contexts);
        container.BindInstance(new Random(1));
        container.BindInstance(new CharacterProgressionConfig());
        container.BindInstance(new SetProgressionConfig());
        ResourceInstaller.Install(container);
        CharacterProgressionInstaller.Install(container);
        PerksInstaller.Install(container);
        BoardInstaller.Install(container);
        // One gem is stored first, so the 6 read below shows that the command added its 5 to the
        // wallet's own amount.
        contexts.meta.SetStoredResources(new Dictionary<ResourceType, int> { [ResourceType.Gem] = 1 });

        container.Resolve<ResourceConsoleCommands>().AddGems(5);

        Assert.Equal(6, container.Resolve<ResourceService>().GetAmount(ResourceType.Gem));
        Assert.Same(container.Resolve<PerksService>(), container.Resolve<PerksService>());
        Assert.NotNull(container.Resolve<CharacterProgressionService>());
        // No board has been created in these contexts, so the lookup has to resolve and report
        // none.
        Assert.True(container.Resolve<BoardLookupService>().IsBoardNull());
    }
}
