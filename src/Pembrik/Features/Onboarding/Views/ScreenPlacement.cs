using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>
/// Puts tutorial markers where something is on screen. Positions are screen points in design units, as the UI lays
/// them out; a marker is moved through its anchored position so that its centre lands on the point.
/// </summary>
public static class ScreenPlacement
{
    /// <summary>Moves the element so its centre is at the screen point, as of the last layout.</summary>
    public static void MoveCentreTo(RectTransform self, Vector2 screenPoint)
    {
        var scale = self.Parent is RectTransform parent ? parent.ScreenScale : self.ScreenScale;
        if (scale <= 0f)
            return;
        self.AnchoredPosition += (screenPoint - self.ScreenRect.Center) / scale;
    }

    /// <summary>Moves the element toward the screen point by the given share of the way (0 to 1).</summary>
    public static void MoveCentreToward(RectTransform self, Vector2 screenPoint, float share) =>
        MoveCentreTo(self, Vector2.Lerp(self.ScreenRect.Center, screenPoint, Math.Clamp(share, 0f, 1f)));

    /// <summary>The camera the world is seen through: the first active one, the active scene's first.</summary>
    public static Camera? MainCamera(SceneManager scenes)
    {
        // By index: markers ask every frame, and root arrays or boxed enumerators would be garbage each time.
        Camera? found = null;
        var loaded = scenes.LoadedScenes;
        for (var s = 0; s < loaded.Count; s++)
        {
            var scene = loaded[s];
            for (var r = 0; r < scene.RootCount; r++)
            {
                if (scene.GetRootObject(r).GetComponentInChildren<Camera>() is not { IsActiveAndEnabled: true } camera)
                    continue;
                if (scene == scenes.ActiveScene)
                    return camera;
                found ??= camera;
            }
        }
        return found;
    }

    /// <summary>Where a world position is on screen, or none without a camera.</summary>
    public static Vector2? WorldToScreen(SceneManager scenes, Vector3 world) =>
        MainCamera(scenes) is { } camera ? camera.WorldToScreen(new Vector2(world.X, world.Y)) : null;

    /// <summary>Whether the object is drawn: active and not faded out by its canvas groups.</summary>
    public static bool IsShown(SceneObject sceneObject) =>
        !sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy && CanvasGroup.StateAt(sceneObject).Alpha > 0f;
}
