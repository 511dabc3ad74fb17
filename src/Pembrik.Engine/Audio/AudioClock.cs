namespace Pembrik.Engine.Audio;

/// <summary>
/// The audio clock in seconds (double precision so scheduling stays exact over long sessions).
/// It runs on real time and ignores the game's time scale and pauses.
/// </summary>
public sealed class AudioClock
{
    public double Time { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds > 0)
        {
            Time += seconds;
        }
    }
}
