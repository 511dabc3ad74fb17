/*
 * Each late update projects the player's world position onto the screen and moves this rect's
 * centre toward it, skipping the frame when there is no player with a transform or no screen
 * point.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>An interface marker that glides after the player's character on screen.</summary>
public sealed class FollowPlayerUI : Behaviour
{
    public float speed = 10f;

    private Contexts? _contexts;
    private SceneManager _scenes = null!;
    private GameTime _time = null!;

    [Inject]
    public void Init(Contexts contexts, SceneManager scenes, GameTime time)
    {
        _contexts = contexts;
        _scenes = scenes;
        _time = time;
    }

    protected override void LateUpdate()
    {
        if (_contexts?.game.playerEntity is not { hasTransform: true } player || Transform is not RectTransform self)
            return;
        // Unscaled time keeps the marker gliding when a tutorial step slows or stops the game's
        // time scale.
        if (ScreenPlacement.WorldToScreen(_scenes, player.transform.instance.Position) is { } point)
            ScreenPlacement.MoveCentreToward(self, point, speed * _time.UnscaledDeltaTime);
    }
}
