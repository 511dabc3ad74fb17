using System.Numerics;
using Pembrik.Common.Timing;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Toolkit;

/// <summary>
/// Draws objects once where no one sees them, so the sprite and text caches hold their shapes and
/// glyphs before the object first appears on screen. Our renderer uploads nothing up front, so this
/// is a warm-up of those caches only: each snapshot is a copy placed under this object, far off
/// screen, that is destroyed after it has been drawn in one frame. The copy is live for that frame,
/// so its behaviours wake as any copy's would. Needs a <see cref="Camera"/> on the same object; that
/// camera is taken off the screen and never becomes the view. One per game: a second copy removes itself.
/// </summary>
public sealed class AssetGPULoader : Manager<AssetGPULoader>
{
    private readonly List<(SceneObject Copy, int DestroyInFrame)> _warming = [];
    private Camera? _camera;
    private bool _initialized;
    private bool _reportedMissingCamera;

    /// <summary>Where copies go, relative to this object: far outside any view of the board.</summary>
    public Vector3 OffScreenOffset { get; set; } = new(100_000f, 100_000f, 0f);

    public bool IsInitialized => _initialized;

    /// <summary>Copies drawn or still to be drawn, not yet destroyed.</summary>
    public int WarmingCount => _warming.Count;

    public override void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _camera = GetComponent<Camera>();
        if (_camera is null)
        {
            if (!_reportedMissingCamera)
            {
                _reportedMissingCamera = true;
                DebugLog.Warning($"AssetGPULoader on '{Name}' has no Camera on its object; objects are not warmed up.");
            }
            return;
        }
        _camera.IsOffScreen = true;
        _initialized = true;
    }

    public void PreLoadObject(SceneObject original) => SnapshotObject(original);

    public void SnapshotObject(SceneObject original)
    {
        Initialize();
        if (!_initialized || SceneObject.Runtime is not { } runtime)
        {
            return;
        }
        var copy = SceneObject.Instantiate(original, Transform);
        copy.Transform.LocalPosition = OffScreenOffset;
        // A screen canvas ignores its position and would flash over the game; in the world it is off screen too.
        foreach (var canvas in copy.GetComponentsInChildren<Canvas>(includeInactive: true))
        {
            canvas.RenderMode = CanvasRenderMode.WorldSpace;
        }
        copy.SetActive(true);
        // Made during a frame it is drawn at that frame's end; made between frames, at the next one's.
        var drawnInFrame = runtime.Time.FrameCount + (runtime.IsRunningFrame ? 0 : 1);
        _warming.Add((copy, drawnInFrame + 1));
    }

    protected override void Update()
    {
        var frame = Runtime.Time.FrameCount;
        for (var i = _warming.Count - 1; i >= 0; i--)
        {
            if (frame >= _warming[i].DestroyInFrame)
            {
                SceneObject.Destroy(_warming[i].Copy);
                _warming.RemoveAt(i);
            }
        }
    }
}
