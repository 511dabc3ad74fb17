using Pembrik.Engine.Audio;

namespace Pembrik.Engine.Platform;

public sealed partial class EngineRuntime
{
    private AudioSystem? _audio;

    /// <summary>
    /// This runtime's sound, made (and added to the frame tickers) when first asked for. It starts
    /// silent; a window host gives it a device with <see cref="AudioSystem.UseOutput"/>.
    /// </summary>
    public AudioSystem Audio
    {
        get
        {
            if (_audio is null)
            {
                _audio = new AudioSystem();
                AddTicker(_audio);
            }
            return _audio;
        }
    }
}
