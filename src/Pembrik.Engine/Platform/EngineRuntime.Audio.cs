using Pembrik.Engine.Audio;

namespace Pembrik.Engine.Platform;

public sealed partial class EngineRuntime
{
    private AudioRuntime? _audio;

    /// <summary>
    /// This runtime's sound, made (and added to the frame tickers) when first asked for. It starts
    /// silent; a window host gives it a device with <see cref="AudioRuntime.UseOutput"/>.
    /// </summary>
    public AudioRuntime Audio
    {
        get
        {
            if (_audio is null)
            {
                _audio = new AudioRuntime();
                AddTicker(_audio);
            }
            return _audio;
        }
    }
}
