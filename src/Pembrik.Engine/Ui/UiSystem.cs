using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;

namespace Pembrik.Engine.Ui;

/// <summary>
/// The UI of one runtime: each frame it lays out every canvas and routes the pointer to what is on
/// top. Install it once per runtime with <see cref="Install"/>; the scene renderer draws the same trees.
/// </summary>
public sealed class UiSystem : IFrameTicker
{
    private readonly EngineRuntime runtime;
    private readonly UiWalker walker;
    private readonly UiHitVisitor hits = new();
    private readonly PointerRouter router = new();
    private readonly SceneContents contents;
    private readonly Func<System.Numerics.Vector2, Graphic?> raycast;

    private UiSystem(EngineRuntime runtime, DrawResources resources)
    {
        this.runtime = runtime;
        Resources = resources;
        walker = new UiWalker(resources);
        contents = new SceneContents(runtime);
        // Made once: a method group passed every frame would be a new delegate every frame.
        raycast = hits.Raycast;
    }

    public DrawResources Resources { get; }

    /// <summary>Adds the UI to the runtime's frame, after the behaviours' late update.</summary>
    public static UiSystem Install(EngineRuntime runtime, DrawResources resources)
    {
        var system = new UiSystem(runtime, resources);
        runtime.AddTicker(system);
        runtime.Ui = system;
        return system;
    }

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        contents.Refresh();
        hits.Clear();
        var camera = contents.Camera?.Projection();
        foreach (var canvas in contents.Canvases)
        {
            walker.Walk(canvas, canvas.ToScreen(camera), hits);
        }

        router.Route(runtime.Input, raycast);
    }

    /// <summary>Lays out a subtree at once, so sizes that follow content are right before the next frame.</summary>
    public void RebuildLayout(RectTransform rect) => walker.Rebuild(rect);

    /// <summary>The graphic the pointer would land on at a screen point, as of this frame's layout.</summary>
    public Graphic? Raycast(System.Numerics.Vector2 screenPoint) => hits.Raycast(screenPoint);

    internal void Draw(UiDrawVisitor visitor, Canvas canvas, UiSpace toScreen) => walker.Walk(canvas, toScreen, visitor);
}
