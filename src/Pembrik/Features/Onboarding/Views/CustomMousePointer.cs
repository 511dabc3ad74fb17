/*
 * Each update puts this object at the pointer's world position, eases its scale toward the size
 * for the left button's state and moves its parent last among its siblings.
 */
using System.Numerics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;

namespace Pembrik.Features.Onboarding;

/// <summary>A pointer drawn in the world where the mouse is, shrinking while the button is held, always on top.</summary>
public sealed class CustomMousePointer : Behaviour
{
    public float upScale = 1f;
    public float downScale = 0.8f;
    public float scaleSpeed = 12f;

    private SceneManager _scenes = null!;
    private GameTime _time = null!;

    [Inject]
    public void Init(SceneManager scenes, GameTime time)
    {
        _scenes = scenes;
        _time = time;
    }

    protected override void Update()
    {
        if (Runtime is not { } runtime || ScreenPlacement.MainCamera(_scenes) is not { } camera)
            return;
        var world = camera.ScreenToWorld(runtime.Input.PointerPosition);
        Transform.Position = new Vector3(world, 0.5f);
        var goal = runtime.Input.IsButtonDown(MouseButton.Left) ? downScale : upScale;
        // The clamp makes a long frame land on the goal, not past it: at speed 12 a 0.02 s frame
        // closes 24% of the gap, and one of 0.1 s closes it all.
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, new Vector3(goal), Math.Clamp(_time.DeltaTime * scaleSpeed, 0f, 1f));
        Transform.Parent?.SetAsLastSibling();
    }
}
