using Pembrik.Engine.Particles;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// What the loaded scenes hold that gets drawn: the camera (the active scene's first), sprite
/// renderers, and root canvases in draw order (world canvases first, then by sort order).
/// The trees are walked again only when their shape changed (see <see cref="SceneManager.ShapeVersion"/>), and a walk
/// finds what is switched off as well, so switching objects on and off (pooled effects do it every few frames) costs
/// no walk; each refresh then only checks what is switched on and sorts the canvases, since a component's enabled
/// flag or a canvas's order can change without the shape changing.
/// </summary>
internal sealed class SceneContents(EngineRuntime runtime)
{
    private readonly List<Canvas> _foundCanvases = [];
    private readonly List<SpriteRenderer> _foundSprites = [];
    private readonly List<ParticleSystem> _foundParticles = [];
    private readonly List<(Camera Camera, bool InActiveScene)> _foundCameras = [];
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<ParticleSystem> _particles = [];
    private int _walkedVersion = -1;

    // The interface reads only the camera and the canvases; the sprites and particles are left for the renderer to ask for.
    private bool _worldSortedOut;

    public Camera? Camera { get; private set; }

    public List<Canvas> Canvases { get; } = [];

    /// <summary>The sprites switched on, sorted out at the first read after a refresh.</summary>
    public List<SpriteRenderer> Sprites
    {
        get
        {
            SortOutWorld();
            return _sprites;
        }
    }

    /// <summary>The particle systems switched on with particles to draw, as <see cref="Sprites"/>.</summary>
    public List<ParticleSystem> Particles
    {
        get
        {
            SortOutWorld();
            return _particles;
        }
    }

    /// <summary>Trees walked so far: once per change of shape, however many frames and refreshes pass.</summary>
    public int Walks { get; private set; }

    public void Refresh()
    {
        var version = runtime.Scenes.ShapeVersion;
        if (version != _walkedVersion)
        {
            Walk();
            _walkedVersion = version;
        }

        Camera = null;
        var active = runtime.Scenes.ActiveScene;
        foreach (var (camera, inActiveScene) in _foundCameras)
        {
            if (camera.IsActiveAndEnabled && !camera.IsOffScreen && (Camera is null || (inActiveScene && Camera.SceneObject.Scene != active)))
                Camera = camera;
        }

        _worldSortedOut = false;

        Canvases.Clear();
        foreach (var canvas in _foundCanvases)
        {
            if (canvas.IsActiveAndEnabled) Canvases.Add(canvas);
        }
        // A stable insertion sort, so canvases of equal order keep scene order: a handful, nearly always in order already.
        for (var i = 1; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            var j = i - 1;
            for (; j >= 0 && DrawsAfter(Canvases[j], canvas); j--) Canvases[j + 1] = Canvases[j];
            Canvases[j + 1] = canvas;
        }
    }

    private void SortOutWorld()
    {
        if (_worldSortedOut)
            return;
        _worldSortedOut = true;
        _sprites.Clear();
        foreach (var sprite in _foundSprites)
        {
            if (sprite.IsActiveAndEnabled) _sprites.Add(sprite);
        }

        _particles.Clear();
        foreach (var particles in _foundParticles)
        {
            if (particles.IsActiveAndEnabled && particles.ParticleCount > 0) _particles.Add(particles);
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        var layer = Layer(a).CompareTo(Layer(b));
        return layer != 0 ? layer > 0 : a.SortOrder > b.SortOrder;
    }

    private void Walk()
    {
        Walks++;
        _foundCanvases.Clear();
        _foundSprites.Clear();
        _foundParticles.Clear();
        _foundCameras.Clear();
        var scenes = runtime.Scenes.LoadedScenes;
        var active = runtime.Scenes.ActiveScene;
        // By index, and the roots as they stand: a copied root list or an interface enumerator would be garbage.
        for (var s = 0; s < scenes.Count; s++)
        {
            var scene = scenes[s];
            var roots = scene.Roots;
            for (var r = 0; r < roots.Count; r++) Collect(roots[r], scene == active, underCanvas: false);
        }
    }

    /// <summary>One walk over a tree, switched on or not, by index: enumerating children through their interface would allocate per node.</summary>
    /// <param name="underCanvas">
    /// A canvas sits above: a canvas here is then drawn by that one, never as a root (for a canvas switched on, whose
    /// objects above are all switched on, <see cref="Canvas.IsRoot"/> says the same, so only the roots are kept).
    /// </param>
    private void Collect(Transform node, bool inActiveScene, bool underCanvas)
    {
        var components = node.SceneObject.Components;
        var hasCanvas = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas:
                    if (!underCanvas) _foundCanvases.Add(canvas);
                    hasCanvas = true;
                    break;
                case SpriteRenderer sprite:
                    _foundSprites.Add(sprite);
                    break;
                case ParticleSystem particles:
                    _foundParticles.Add(particles);
                    break;
                case Camera camera:
                    _foundCameras.Add((camera, inActiveScene));
                    break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], inActiveScene, underCanvas || hasCanvas);
    }

    private static int Layer(Canvas canvas) => canvas.RenderMode == CanvasRenderMode.WorldSpace ? 0 : 1;
}
