/*
 * Runs each kind of flight of MechanicsHelper against a flight layer whose Spawn returns null, and
 * checks that the landing callback still comes once and on time. Time is moved by hand through the
 * tween manager, so no scene or host is needed.
 */
using System.Numerics;
using Pembrik.Content.Configs;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Features.Flights;

namespace Pembrik.Tests.Flights;

/// <summary>Skills place and destroy items when a flight lands: a flight that has nothing to draw must still land.</summary>
public class MissingFlightTemplateTests
{
    /// <summary>A flight layer that knows no template.</summary>
    private sealed class NoTemplates : IFlightObjects
    {
        public SceneObject? Spawn(string template, Vector3 position) => null;

        public void Release(SceneObject instance)
        {
        }

        public void SetIcon(SceneObject instance, string sprite)
        {
        }
    }

    /// <summary>
    /// Each row wraps one flight call behind the same signature, so a single test body covers them.
    /// All three use a duration of 0.3 and no delay, which the ticks in the test rely on.
    /// </summary>
    public static TheoryData<string, Action<MechanicsHelper, Action>> Flights => new()
    {
        { "icon", (helper, landed) => helper.AnimateSprite(Vector2.Zero, Vector2.One, 0.25f, "item.coin", 0.3f, 0f, landed) },
        { "image", (helper, landed) => helper.AnimateImage(Vector2.Zero, Vector2.One, 1f, "item.coin", 0.3f, 0f, 0.4f, landed) },
        { "particle", (helper, landed) => helper.AnimateParticle(Vector2.Zero, Vector2.One, 1f, 0.3f, 0f, "Smoke", Ease.InQuart, landed) },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void AFlightWithoutItsTemplateStillLandsAfterItsDuration(string name, Action<MechanicsHelper, Action> fly)
    {
        var tweens = new TweenManager(new Random(1));
        var helper = new MechanicsHelper(tweens, new Random(1));
        helper.Init(new NoTemplates(), new PlayerConfig { animationSpriteObj = "Gone", animationImageObj = "Gone" });
        var landed = 0;

        fly(helper, () => landed++);
        // The first tick stops at 0.2, short of the 0.3 duration; the second reaches 0.35, just
        // past it. A callback fired at once for lack of an object would fail the first check, and
        // a doubled one the last.
        tweens.Tick(0.2f, 0.2f);
        Assert.True(landed == 0, $"{name} landed early");
        tweens.Tick(0.15f, 0.15f);

        Assert.True(landed == 1, $"{name} landed {landed} times");
    }
}
