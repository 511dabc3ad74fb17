using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Toolkit.Scene;

/// <summary>Loops through the frames of a sprite sheet on a world sprite, timed from the loading of its scene.</summary>
public sealed class SpriteAnimation : Behaviour
{
    private Vector2 _size;
    private int _lastIndex = -1;

    public int uvTieX = 1;
    public int uvTieY = 1;
    public float fps = 10f;

    /// <summary>The sprite whose texture window moves; our sprites carry what a material would.</summary>
    public SpriteRenderer? material;
    public int startingFrame;

    protected override void Start() => _size = SpriteSheet.CellSize(uvTieX, uvTieY);

    protected override void Update()
    {
        var sinceLoad = Runtime.Time.Time - (SceneObject.Scene?.LoadTime ?? 0f);
        var index = startingFrame + (int)(sinceLoad * fps) % (uvTieX * uvTieY);
        if (index == _lastIndex || material is null)
        {
            return;
        }
        var cell = SpriteSheet.Cell(index, uvTieX, _size);
        material.TextureOffset = new Vector2(cell.X, cell.Y);
        material.TextureScale = _size;
        _lastIndex = index;
    }
}
