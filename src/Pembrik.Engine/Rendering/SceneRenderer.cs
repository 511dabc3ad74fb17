using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Particles;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// Draws a frame: the world's sprites and world canvases through the camera by sorting order, then
/// screen canvases by sort order, all gathered into one draw list and replayed onto the renderer.
/// </summary>
public sealed class SceneRenderer : IFrameRenderer
{
    private readonly IRenderer _renderer;
    private readonly UiSystem _ui;
    private DrawList _list = new();
    private DrawList _shown = new();
    private readonly SceneContents _contents;
    private UiDrawVisitor _visitor;
    private UiDrawVisitor _shownVisitor;

    public SceneRenderer(EngineRuntime runtime, IRenderer renderer, UiSystem ui)
    {
        this._renderer = renderer;
        this._ui = ui;
        // The UI's own: one walk of the trees serves the layout, the pointer and the drawing.
        _contents = ui.Contents;
        // Two lists, the one being built and the one last shown, each with the visitor that fills it.
        _visitor = new UiDrawVisitor(new UiDrawContext(_list, ui.Resources));
        _shownVisitor = new UiDrawVisitor(new UiDrawContext(_shown, ui.Resources));
    }

    /// <summary>Colour behind everything when no camera is in the scene.</summary>
    public Color Background { get; set; } = Color.FromHex("#1B1D2B");

    /// <summary>Sorting order of particles among world sprites; by default above them.</summary>
    public int ParticleSortingOrder { get; set; } = 1000;

    /// <summary>The interface this renderer draws, whose raycast tells what the pointer would land on.</summary>
    public UiSystem Ui => _ui;

    /// <summary>The last frame's draws, for tests that check what was drawn.</summary>
    public DrawList LastFrame => _list;

    /// <summary>
    /// When set, a frame whose draws are exactly the last shown frame's is not replayed onto the renderer, so an
    /// idle screen costs the walk and not the drawing; the window keeps the picture it has.
    /// </summary>
    public bool SkipUnchangedFrames { get; set; }

    /// <summary>
    /// How far, in design units, a position or size may have moved since the shown frame and still count as
    /// unchanged when frames are skipped: a shape drawn without smoothing lands on the same pixels until it has
    /// moved about one, so a slow sway is drawn a few times a second rather than every frame.
    /// </summary>
    public float UnchangedWithin { get; set; }

    public bool Render(EngineRuntime runtime)
    {
        (_list, _shown) = (_shown, _list);
        (_visitor, _shownVisitor) = (_shownVisitor, _visitor);
        _contents.Refresh();
        _list.Clear();
        var camera = _contents.Camera;
        var projection = camera?.Projection() ?? new OrthographicProjection(System.Numerics.Vector2.Zero, 5, new(DesignSize.Width, DesignSize.Height));
        _list.Layer = DrawLayers.World;
        foreach (var sprite in _contents.Sprites)
        {
            _list.Order = sprite.SortingOrder;
            sprite.Draw(_list, _ui.Resources, projection);
        }

        _list.Order = ParticleSortingOrder;
        foreach (var particles in _contents.Particles)
        {
            DrawParticles(particles, projection);
        }

        foreach (var canvas in _contents.Canvases)
        {
            _list.Layer = canvas.RenderMode == CanvasRenderMode.WorldSpace ? DrawLayers.World : DrawLayers.Canvas;
            _list.Order = canvas.SortOrder;
            _ui.Draw(_visitor, canvas, canvas.ToScreen(projection));
        }

        DrawDebugLines(runtime.DebugLines, projection);

        var background = camera?.Background ?? Background;
        if (SkipUnchangedFrames && background == _shownBackground && _list.DrawsTheSameAs(_shown, UnchangedWithin))
        {
            // What is on screen stays the last shown list, and the next frame compares with it again.
            (_list, _shown) = (_shown, _list);
            (_visitor, _shownVisitor) = (_shownVisitor, _visitor);
            return false;
        }
        _shownBackground = background;
        _renderer.BeginFrame(background);
        _list.Flush(_renderer);
        _renderer.EndFrame();
        return true;
    }

    private Color? _shownBackground;

    private void DrawParticles(ParticleSystem system, in OrthographicProjection projection)
    {
        var simulation = system.Simulation;
        foreach (ref readonly var particle in system.Particles)
        {
            var color = Color.FromUnit(simulation.ColorOf(particle));
            if (color.A == 0) continue;
            var center = projection.WorldToScreen(new System.Numerics.Vector2(particle.Position.X, particle.Position.Y));
            _list.Circle(center, simulation.SizeOf(particle) * projection.Scale / 2f, color);
        }
    }

    /// <summary>Thickness of debug lines, in design units.</summary>
    public float DebugLineThickness { get; set; } = 2f;

    private void DrawDebugLines(DebugLines lines, in OrthographicProjection projection)
    {
        if (!lines.Enabled) return;
        _list.Layer = DrawLayers.Debug;
        _list.Order = 0;
        foreach (var line in lines.Lines)
        {
            var from = projection.WorldToScreen(new System.Numerics.Vector2(line.From.X, line.From.Y));
            var to = projection.WorldToScreen(new System.Numerics.Vector2(line.To.X, line.To.Y));
            _list.Line(from, to, DebugLineThickness, line.Color);
        }
    }

    /// <summary>Puts the UI and the scene renderer on a runtime: the usual set-up for a window or a headless run.</summary>
    public static SceneRenderer Install(EngineRuntime runtime, IRenderer renderer, DrawResources resources)
    {
        var ui = UiSystem.Install(runtime, resources);
        var sceneRenderer = new SceneRenderer(runtime, renderer, ui);
        runtime.Renderer = sceneRenderer;
        return sceneRenderer;
    }
}
