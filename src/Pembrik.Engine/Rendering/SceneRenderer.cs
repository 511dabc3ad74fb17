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
    private readonly IRenderer renderer;
    private readonly UiSystem ui;
    private readonly DrawList list = new();
    private readonly SceneContents contents;
    private readonly UiDrawVisitor visitor;

    public SceneRenderer(EngineRuntime runtime, IRenderer renderer, UiSystem ui)
    {
        this.renderer = renderer;
        this.ui = ui;
        contents = new SceneContents(runtime);
        visitor = new UiDrawVisitor(new UiDrawContext(list, ui.Resources));
    }

    /// <summary>Colour behind everything when no camera is in the scene.</summary>
    public Color Background { get; set; } = Color.FromHex("#1B1D2B");

    /// <summary>Sorting order of particles among world sprites; by default above them.</summary>
    public int ParticleSortingOrder { get; set; } = 1000;

    /// <summary>The interface this renderer draws, whose raycast tells what the pointer would land on.</summary>
    public UiSystem Ui => ui;

    /// <summary>The last frame's draws, for tests that check what was drawn.</summary>
    public DrawList LastFrame => list;

    public void Render(EngineRuntime runtime)
    {
        contents.Refresh();
        list.Clear();
        var camera = contents.Camera;
        var projection = camera?.Projection() ?? new OrthographicProjection(System.Numerics.Vector2.Zero, 5, new(DesignSize.Width, DesignSize.Height));
        list.Layer = DrawLayers.World;
        foreach (var sprite in contents.Sprites)
        {
            list.Order = sprite.SortingOrder;
            sprite.Draw(list, ui.Resources, projection);
        }

        list.Order = ParticleSortingOrder;
        foreach (var particles in contents.Particles)
        {
            DrawParticles(particles, projection);
        }

        foreach (var canvas in contents.Canvases)
        {
            list.Layer = canvas.RenderMode == CanvasRenderMode.WorldSpace ? DrawLayers.World : DrawLayers.Canvas;
            list.Order = canvas.SortOrder;
            ui.Draw(visitor, canvas, canvas.ToScreen(projection));
        }

        DrawDebugLines(runtime.DebugLines, projection);

        renderer.BeginFrame(camera?.Background ?? Background);
        list.Flush(renderer);
        renderer.EndFrame();
    }

    private void DrawParticles(ParticleSystem system, in OrthographicProjection projection)
    {
        var simulation = system.Simulation;
        foreach (ref readonly var particle in system.Particles)
        {
            var color = Color.FromUnit(simulation.ColorOf(particle));
            if (color.A == 0) continue;
            var center = projection.WorldToScreen(new System.Numerics.Vector2(particle.Position.X, particle.Position.Y));
            list.Circle(center, simulation.SizeOf(particle) * projection.Scale / 2f, color);
        }
    }

    /// <summary>Thickness of debug lines, in design units.</summary>
    public float DebugLineThickness { get; set; } = 2f;

    private void DrawDebugLines(DebugLines lines, in OrthographicProjection projection)
    {
        if (!lines.Enabled) return;
        list.Layer = DrawLayers.Debug;
        list.Order = 0;
        foreach (var line in lines.Lines)
        {
            var from = projection.WorldToScreen(new System.Numerics.Vector2(line.From.X, line.From.Y));
            var to = projection.WorldToScreen(new System.Numerics.Vector2(line.To.X, line.To.Y));
            list.Line(from, to, DebugLineThickness, line.Color);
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
