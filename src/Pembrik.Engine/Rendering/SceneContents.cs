using Pembrik.Engine.Particles;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// What the loaded scenes hold that gets drawn: the camera (the active scene's first), sprite
/// renderers, and root canvases in draw order (world canvases first, then by sort order).
/// Found afresh each frame, into reused lists.
/// </summary>
internal sealed class SceneContents(EngineRuntime runtime)
{
    private readonly List<(Canvas Canvas, int Index)> _ordered = [];

    public Camera? Camera { get; private set; }

    public List<Canvas> Canvases { get; } = [];

    public List<SpriteRenderer> Sprites { get; } = [];

    public List<ParticleSystem> Particles { get; } = [];

    public void Refresh()
    {
        Canvases.Clear();
        Sprites.Clear();
        Particles.Clear();
        Camera = null;
        var scenes = runtime.Scenes.LoadedScenes;
        var active = runtime.Scenes.ActiveScene;
        // By index, and the roots as they stand: this runs twice a frame, and a copied root list or an
        // interface enumerator would be garbage every time.
        for (var s = 0; s < scenes.Count; s++)
        {
            var scene = scenes[s];
            var roots = scene.Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                if (roots[r].SceneObject.ActiveSelf) Collect(roots[r], scene == active);
            }
        }

        Sprites.RemoveAll(static s => !s.IsActiveAndEnabled);
        Particles.RemoveAll(static p => !p.IsActiveAndEnabled || p.ParticleCount == 0);
        _ordered.Clear();
        for (var i = 0; i < Canvases.Count; i++) _ordered.Add((Canvases[i], i));
        // Sorted with the found index as the last key, so canvases of equal order keep scene order.
        _ordered.Sort(static (a, b) =>
        {
            var c = Layer(a.Canvas).CompareTo(Layer(b.Canvas));
            if (c == 0) c = a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        for (var i = 0; i < _ordered.Count; i++) Canvases[i] = _ordered[i].Canvas;
    }

    /// <summary>One walk over an active tree, by index: enumerating children through their interface would allocate per node.</summary>
    private void Collect(Transform node, bool inActiveScene)
    {
        var components = node.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when canvas.IsActiveAndEnabled && canvas.IsRoot:
                    Canvases.Add(canvas);
                    break;
                case SpriteRenderer sprite:
                    Sprites.Add(sprite);
                    break;
                case ParticleSystem particles:
                    Particles.Add(particles);
                    break;
                case Camera camera when camera.IsActiveAndEnabled && !camera.IsOffScreen && (Camera is null || (inActiveScene && Camera.SceneObject.Scene != runtime.Scenes.ActiveScene)):
                    Camera = camera;
                    break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf) Collect(children[i], inActiveScene);
        }
    }

    private static int Layer(Canvas canvas) => canvas.RenderMode == CanvasRenderMode.WorldSpace ? 0 : 1;
}
