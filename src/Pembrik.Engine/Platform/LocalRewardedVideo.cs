using Pembrik.Engine.Timing;

namespace Pembrik.Engine.Platform;

/// <summary>
/// The rewarded-video stand-in: no network, a short local "video" instead. Showing one starts a countdown on
/// real time; when it runs out the reward is reported, and the closing is reported when the viewer presses
/// close. Closing before the end reports only the closing. A panel in the game draws <see cref="Current"/>.
/// </summary>
public sealed class LocalRewardedVideo : IRewardedVideoSdk, IFrameTicker
{
    public LocalRewardedVideo(float duration = 3f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Duration = duration;
    }

    /// <summary>Length of a video in seconds of real time.</summary>
    public float Duration { get; set; }

    /// <summary>False makes every video unavailable, as when the network gives none (a development setting).</summary>
    public bool Available { get; set; } = true;

    /// <summary>The video on screen, or null.</summary>
    public ShowingVideo? Current { get; private set; }

    /// <summary>Raised when a video starts and when one ends, so a panel can show or hide itself.</summary>
    public event Action<ShowingVideo?>? CurrentChanged;

    public bool IsRewardedReady => Available && Current is null;

    public void TryShowRewarded(string placement, Action onRewardEarned, Action onVideoClosed)
    {
        ArgumentNullException.ThrowIfNull(onRewardEarned);
        ArgumentNullException.ThrowIfNull(onVideoClosed);
        if (!IsRewardedReady)
        {
            // Nothing to show: say so at once rather than leave the caller waiting for a video that never comes.
            onVideoClosed();
            return;
        }
        Current = new ShowingVideo(placement, Duration, onRewardEarned, onVideoClosed);
        CurrentChanged?.Invoke(Current);
        if (Duration <= 0f)
            Current.Finish();
    }

    /// <summary>The viewer's close button.</summary>
    public void Close()
    {
        if (Current is not { } video)
            return;
        Current = null;
        CurrentChanged?.Invoke(null);
        video.ReportClosed();
    }

    public void Tick(float scaledDelta, float unscaledDelta) => Current?.Advance(unscaledDelta);

    /// <summary>One video being watched.</summary>
    public sealed class ShowingVideo
    {
        private readonly Action _onRewardEarned;
        private readonly Action _onVideoClosed;

        internal ShowingVideo(string placement, float duration, Action onRewardEarned, Action onVideoClosed)
        {
            Placement = placement;
            Remaining = duration;
            this._onRewardEarned = onRewardEarned;
            this._onVideoClosed = onVideoClosed;
        }

        public string Placement { get; }

        /// <summary>Seconds left before the reward is earned.</summary>
        public float Remaining { get; private set; }

        public bool Rewarded { get; private set; }

        internal void Advance(float delta)
        {
            if (Rewarded)
                return;
            Remaining = MathF.Max(0f, Remaining - delta);
            if (Remaining <= 0f)
                Finish();
        }

        internal void Finish()
        {
            if (Rewarded)
                return;
            Remaining = 0f;
            Rewarded = true;
            _onRewardEarned();
        }

        internal void ReportClosed() => _onVideoClosed();
    }
}
