using Pembrik.Features.Resources;
using Pembrik.Features.Skins;
using Pembrik.Scenes.Interface;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Shop;

/// <summary>The shop played through the pointer on the real game, as a new player meets it.</summary>
public class ShopFlowTests
{
    [Fact]
    public void The_chest_room_gives_a_chest_skin_for_three_keys_and_the_hero_wears_it()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.Setup.Console!.Execute("AddKeys 3");
        game.Settle();

        game.ClickButton(ShopScreen.OpenButton);
        game.ClickButton(ShopScreen.ChestTab);
        game.ClickButton(ShopScreen.ChestRoomButton);
        game.Settle();

        Assert.Empty(game.Host.Errors);
        Assert.Equal(0, game.CoreContainer.Resolve<ResourceService>().GetAmount(ResourceType.Key));
        var worn = game.Contexts.meta.currentSkin.value;
        Assert.Equal(Rarity.Chest, worn.rarity);
    }
}
