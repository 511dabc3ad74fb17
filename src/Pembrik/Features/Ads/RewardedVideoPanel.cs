using System.Globalization;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Ads;

/// <summary>
/// The stand-in's "video": a panel over everything with the placement, a countdown to the reward and a close
/// button. Closing before the countdown ends forgoes the reward.
/// </summary>
public sealed class RewardedVideoPanel : Behaviour
{
    private LocalRewardedVideo _video = null!;
    // The whole seconds last written (-1 for the reward line), so the label is rebuilt once a second rather than
    // every frame.
    private int _shownSeconds = int.MinValue;

    public CanvasGroup? group;
    public Label? title;
    public Label? countdown;
    public Button? closeButton;

    /// <summary>The title's text in the table: the placement of the video fills it.</summary>
    public const string TitleKey = "video.title";

    /// <summary>The countdown's text in the table: the seconds left fill it.</summary>
    public const string CountdownKey = "video.countdown";

    private const string TitleFormat = "Video: {0}";
    private const string CountdownFormat = "Reward in {0}";
    private const string RewardedText = "Reward earned!";
    private LocalizationService? _localization;

    [Inject]
    public void Init(LocalRewardedVideo video, LocalizationService? localization = null)
    {
        _localization = localization;
        _video = video;
        group ??= SceneObject.GetComponent<CanvasGroup>();
        closeButton?.OnClick.AddListener(_video.Close);
        _video.CurrentChanged += Show;
        localization.Follow(this, () => Show(_video.Current));
        Show(_video.Current);
    }

    protected override void Update()
    {
        if (_video?.Current is not { } showing || countdown is null)
            return;
        var seconds = showing.Rewarded ? -1 : (int)MathF.Ceiling(showing.Remaining);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        countdown.Text = showing.Rewarded
            ? _localization.Or("video.rewarded", RewardedText)
            : TextFormat.Fill(_localization.Or(CountdownKey, CountdownFormat), seconds);
    }

    private void Show(LocalRewardedVideo.ShowingVideo? showing)
    {
        if (group is not null)
        {
            group.Alpha = showing is null ? 0f : 1f;
            group.Interactable = showing is not null;
            group.BlocksRaycasts = showing is not null;
        }
        if (title is not null)
            title.Text = showing is null ? "" : TextFormat.Fill(_localization.Or(TitleKey, TitleFormat), PlacementName(showing.Placement));
        _shownSeconds = int.MinValue;
        Update();
    }

    /// <summary>The placement in the player's language: "Double reward" is read from video.placement.double_reward.</summary>
    private string PlacementName(string placement) =>
        _localization.Or("video.placement." + placement.ToLowerInvariant().Replace(' ', '_'), placement);

    protected override void OnDestroy()
    {
        if (_video is not null)
            _video.CurrentChanged -= Show;
    }
}
