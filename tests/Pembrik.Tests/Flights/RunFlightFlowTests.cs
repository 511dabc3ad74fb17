/*
 * Follows flying objects in the booted game from a real spin and a real item choice to the place
 * where they land. Both tests find the objects through Shown, which looks at the active copies in
 * the flight pool, and compare their positions with the target piece of the scene. The item test
 * also records the whole flight frame by frame, to check its size and length.
 */
using System.Numerics;
using Pembrik.Engine.Ui;
using Pembrik.Features.Flights;
using Pembrik.Features.ItemChoice;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Flights;

/// <summary>Where the run's flights land: a spin's points on the hero's weapon, a chosen item in the backpack.</summary>
public class RunFlightFlowTests
{
    /// <summary>
    /// Idle copies stay as inactive children of their pool, so the active ones are those in flight.
    /// The query is lazy and looks at the pool afresh each time it is enumerated.
    /// </summary>
    private static IEnumerable<RectTransform> Shown(BoardGame game, string template) =>
        game.FlightPool.Pools.Where(p => p.Template.Name == template)
            .SelectMany(p => p.Transform.Children).Where(c => c.SceneObject.ActiveSelf).Cast<RectTransform>();

    [Fact]
    public void ASpinsPointsFlyToTheHerosWeapon()
    {
        using var game = BoardGame.Playing();
        var hero = game.Contexts.game.playerEntity!;
        Assert.True(hero.hasPlayerWeapon, "the hero has no weapon to strike with");
        Assert.Equal("Weapon", hero.playerWeapon.value.Name);
        Assert.Same(hero.sceneNode.instance.Transform, hero.playerWeapon.value.Transform.Parent);

        game.Spin();
        game.StepUntil(() => Shown(game, FlightTemplateLibrary.PointsBurst).Any(), "the points landing");

        // The weapon lives in the world and the bursts in the interface, so its position is
        // converted before the two are compared.
        var weapon = game.CoreContainer.Resolve<MechanicsHelper>().FromWorld(hero.playerWeapon.value.Transform.Position);
        var label = game.Find(BoardBuilder.AttackPoolName).Transform.Position;
        // Guards the check below: being within 1 unit of the weapon proves something only if the
        // pool's label, the other likely target, is well away from it.
        Assert.True(new Vector2(weapon.X - label.X, weapon.Y - label.Y).Length() > 50f, $"the weapon ({weapon}) and the pool's label ({label}) are too close to tell apart");
        Assert.All(Shown(game, FlightTemplateLibrary.PointsBurst), burst =>
        {
            var at = burst.Position;
            Assert.True(new Vector2(at.X - weapon.X, at.Y - weapon.Y).Length() < 1f, $"the points landed at {at}, the weapon is at {weapon}");
        });
    }

    [Fact]
    public void TheChosenItemsIconFliesFromItsCardIntoTheBackpackShrinking()
    {
        using var game = BoardGame.Playing();
        game.Spin();
        game.StepUntil(() => game.Harness.GameState.CurrentSubState == GameSubState.ItemPick, "the item offer");
        var card = game.Find(OfferScreen.CardName(1)).GetComponent<ChooseItemButton>()!;
        // The card's position is read only after it can be pressed, because before that the deal
        // may still be moving it.
        game.StepUntil(() => card.button!.IsInteractable(), "the cards dealt");
        var sprite = card.itemConfig!.sprite;
        // Both ends are measured before the click, while the card is still in its place.
        var from = ((RectTransform)card.Transform).ScreenRect.Center;
        var to = ((RectTransform)game.Find(BoardBuilder.BackpackButtonName).Transform).ScreenRect.Center;

        game.ClickButton(card.SceneObject.Name);
        game.StepUntil(() => Shown(game, FlightTemplateLibrary.FlyingImage).Any(), "the icon taking off");
        var flight = new List<(Vector2 At, float Scale)>();
        var icon = Shown(game, FlightTemplateLibrary.FlyingImage).Single();
        Assert.Equal(sprite, icon.SceneObject.GetComponentInChildren<Image>()!.Sprite);
        // Takes one sample per check while the icon is active and stops before adding one once it
        // is inactive. The last entry is therefore the last place the icon was seen in flight, not
        // where the pool keeps it.
        game.StepUntil(() =>
        {
            if (!icon.SceneObject.ActiveSelf)
                return true;
            flight.Add((new Vector2(icon.Position.X, icon.Position.Y), icon.LocalScale.X));
            return false;
        }, "the icon landing");

        // The limits leave room because the samples are taken from frames in between: the first
        // may already be on its way, and the last may be just short of the backpack.
        Assert.True((flight[0].At - from).Length() < 40f, $"the icon took off at {flight[0].At}, the card is at {from}");
        Assert.True((flight[^1].At - to).Length() < 20f, $"the icon landed at {flight[^1].At}, the backpack is at {to}");
        Assert.InRange(flight[0].Scale, 0.9f, 1f);
        Assert.InRange(flight[^1].Scale, ChooseItemButton.FlightEndSize, 0.3f);
        // 0.7 s at 60 frames a second.
        Assert.InRange(flight.Count, 36, 46);
        Assert.Empty(game.Host.Errors);
    }
}
