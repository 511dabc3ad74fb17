using System.Numerics;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Toolkit.Scene;

/// <summary>An animation that is played once on demand and says when it has ended.</summary>
public interface IAnimationControlled
{
    void Play(Action? onEnded);

    void Stop();
}

/// <summary>
/// A one-shot sprite-sheet animation on a UI image: hidden until played, it shows as many frame changes as it
/// has sprites, then hides itself and calls back.
/// </summary>
public sealed class UISpriteAnimationControlled : Behaviour, IAnimationControlled
{
    private Vector2 _size;
    private int _lastIndex = -1;
    private float _timeSinceAnimationStarted;
    private int _framesLeft;
    private Action? _animationEndedCallback;

    public int uvTieX = 1;
    public int uvTieY = 1;
    public float fps = 10f;
    public RawImage? image;
    public int startingFrame;

    /// <summary>Frames played; below 2 means every cell of the sheet.</summary>
    public int spritesCount;

    public void Play(Action? onEnded)
    {
        SceneObject.SetActive(true);
        _lastIndex = -1;
        _timeSinceAnimationStarted = 0f;
        _animationEndedCallback = onEnded;
        _framesLeft = spritesCount;
        Refresh();
    }

    public void Stop()
    {
        SceneObject.SetActive(false);
        _animationEndedCallback?.Invoke();
    }

    public void Refresh()
    {
        _timeSinceAnimationStarted += Runtime.Time.DeltaTime;
        var index = startingFrame + (int)(_timeSinceAnimationStarted * fps) % spritesCount;
        if (index == _lastIndex)
        {
            return;
        }
        if (image is not null)
        {
            image.UvRect = SpriteSheet.Cell(index, uvTieX, _size);
        }
        _lastIndex = index;
        if (--_framesLeft == 0)
        {
            Stop();
        }
    }

    protected override void Start()
    {
        _size = SpriteSheet.CellSize(uvTieX, uvTieY);
        if (spritesCount < 2)
        {
            spritesCount = uvTieX * uvTieY;
        }
        SceneObject.SetActive(false);
    }

    protected override void Update() => Refresh();
}

/// <summary>A looping (or one-pass) sprite-sheet animation on a UI image that plays from the start and holds while the game is paused.</summary>
public sealed class UISpriteAnimation : Behaviour
{
    private Vector2 _size;
    private int _index = -1;
    private float _timeBuffer;
    private float _frameTime;
    private bool _isPlaying = true;

    public int uvTieX = 1;
    public int uvTieY = 1;
    public float fps = 10f;
    public RawImage? image;
    public int startingFrame;

    /// <summary>Frames in the loop; 1 or less means every cell from the starting frame on.</summary>
    public int framesCount;
    public bool looping = true;

    public int Index => _index;

    public bool IsPlaying => _isPlaying;

    public void Rewind()
    {
        _index = startingFrame;
        if (image is not null)
        {
            image.UvRect = new Engine.Rendering.Rect(0, 1 - _size.Y, _size.X, _size.Y);
        }
        _timeBuffer = 0f;
        _isPlaying = false;
    }

    public void Restart()
    {
        Rewind();
        _isPlaying = true;
    }

    public void Play() => _isPlaying = true;

    public void Pause() => _isPlaying = false;

    protected override void Start()
    {
        _size = SpriteSheet.CellSize(uvTieX, uvTieY);
        if (framesCount <= 1)
        {
            framesCount = uvTieX * uvTieY - startingFrame;
        }
        _frameTime = 1f / fps;
    }

    protected override void Update()
    {
        if (!_isPlaying || (!looping && _index >= startingFrame + framesCount - 1) || Runtime.Time.TimeScale == 0f)
        {
            return;
        }
        _timeBuffer += Runtime.Time.DeltaTime;
        if (_timeBuffer < _frameTime)
        {
            return;
        }
        _timeBuffer -= _frameTime;
        _index = _index + 1 >= startingFrame + framesCount ? startingFrame : _index + 1;
        if (image is not null)
        {
            image.UvRect = SpriteSheet.Cell(_index, uvTieX, _size);
        }
    }
}
