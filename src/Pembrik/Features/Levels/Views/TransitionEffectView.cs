using System.Numerics;
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Levels.Views;

/// <summary>
/// The cover drawn over the screen while a level loads: it zooms in and fades up, stays at least a moment, and
/// plays back out when the load is done. While it covers, it takes every touch.
/// </summary>
/// <remarks>The picture's radial fill stands for the transition shader's "_Transition", 0 at the start of the show and 1 at its end.</remarks>
public sealed class TransitionEffectView : ListeningView, IAnyLevelLoadingListener
{
    public Image? image;
    public RectTransform? globalRectTransform;
    public CanvasGroup? globalCanvas;
    public bool disableResetOnStart;
    public float fadeInShapeAnimDuration = 0.4f;
    public float fadeInFromScale = 8f;
    public Ease fadeInScaleEase = Ease.OutQuint;
    public float fadeInAlphaDuration = 0.1f;
    public float fadeInFromRotation = 80f;
    public Ease fadeInRotationEase = Ease.OutQuint;
    public float fadeInArtOffset = 0.2f;
    public float fadeInArtDuration = 0.25f;
    public Ease fadeInArtEase = Ease.Linear;
    public float minimumShowTime = 0.25f;

    private float _showTimer;
    private bool _closeScheduled;
    private bool _isPlaying;
    private Sequence? _sequence;

    /// <summary>Whether the cover takes touches: from the start of the show until it has played back out.</summary>
    public bool IsCovering => globalCanvas?.BlocksRaycasts ?? false;

    /// <summary>Whether the cover is held up (counting its time shown); false once it has begun to play back out.</summary>
    public bool IsPlaying => _isPlaying;

    protected override void Start()
    {
        BuildSequence();
        if (disableResetOnStart)
            _sequence?.Complete();
    }

    [Inject]
    public void Init(Contexts contexts)
    {
        Listen(contexts).AddAnyLevelLoadingListener(this);
        FadeOut();
    }

    public void FadeIn()
    {
        _showTimer = 0f;
        _closeScheduled = false;
        _isPlaying = true;
        if (_sequence == null)
            BuildSequence();
        SetBlocking(true);
        _sequence!.Restart();
    }

    public void FadeOut()
    {
        if (_showTimer >= minimumShowTime)
        {
            _isPlaying = false;
            _sequence?.PlayBackwards();
        }
        else
        {
            _closeScheduled = true;
        }
    }

    public async void OnAnyLevelLoading(MetaEntity entity, Task task)
    {
        FadeIn();
        try
        {
            await task;
        }
        catch (Exception)
        {
            // The level flow reports a failed load; the cover only has to lift.
        }
        if (!IsDestroyed)
            FadeOut();
    }

    protected override void Update()
    {
        if (!_isPlaying)
            return;
        _showTimer += Runtime.Time.UnscaledDeltaTime;
        if (_closeScheduled && _showTimer >= minimumShowTime)
        {
            _isPlaying = false;
            _closeScheduled = false;
            _sequence?.PlayBackwards();
        }
    }

    private void BuildSequence()
    {
        var rect = globalRectTransform ?? (RectTransform)Transform;
        rect.LocalScale = new Vector3(fadeInFromScale);
        rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, fadeInFromRotation * MathF.PI / 180f);
        if (image != null)
        {
            image.FillMethod = FillMethod.Radial;
            image.FillAmount = 0f;
        }
        if (globalCanvas != null)
            globalCanvas.Alpha = 0f;

        var tweens = Runtime.Tweens;
        _sequence = tweens.Sequence();
        _sequence.Insert(0f, tweens.To(() => rect.LocalScale, s => rect.LocalScale = s, Vector3.One, fadeInShapeAnimDuration).SetEase(fadeInScaleEase));
        _sequence.Insert(0f, tweens.To(() => rect.LocalRotation, r => rect.LocalRotation = r, Quaternion.Identity, fadeInShapeAnimDuration).SetEase(fadeInRotationEase));
        if (globalCanvas != null)
        {
            var group = globalCanvas;
            _sequence.Insert(0f, tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, fadeInAlphaDuration).SetEase(fadeInArtEase));
        }
        if (image != null)
        {
            var art = image;
            _sequence.Insert(fadeInArtOffset, tweens.To(() => art.FillAmount, f => art.FillAmount = f, 1f, fadeInArtDuration));
        }
        _sequence.SetUpdate(true).SetAutoKill(false).SetTarget(this)
            .OnComplete(() => SetBlocking(true))
            .OnRewind(() => SetBlocking(false))
            .Pause();
        SetBlocking(false);
    }

    private void SetBlocking(bool blocking)
    {
        if (globalCanvas == null)
            return;
        globalCanvas.Interactable = blocking;
        globalCanvas.BlocksRaycasts = blocking;
    }

    protected override void OnDestroy()
    {
        _sequence?.Kill();
        base.OnDestroy();
    }
}
