using Pembrik.Engine.Audio;
using Pembrik.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pembrik.Desktop.Raylib;

/// <summary>
/// Sends the engine's software mix to the sound card through one Raylib audio stream, refilled from
/// the main loop. Without a device the voices still run on time, silently, so the game behaves the same.
/// </summary>
public sealed unsafe class RaylibAudioOutput : MixingAudioOutput
{
    // 2048 frames is about 46 ms: long enough to ride over a slow frame at 60 fps, short enough not to lag.
    private const int BufferFrames = 2048;

    private readonly short[] buffer = new short[BufferFrames];
    private readonly AudioStream stream;
    private readonly bool ownsDevice;
    private bool disposed;

    public RaylibAudioOutput()
    {
        try
        {
            InitAudioDevice();
            ownsDevice = IsAudioDeviceReady();
            if (!ownsDevice)
            {
                DebugLog.Warning("No audio device; the game runs silent.");
                return;
            }
            SetAudioStreamBufferSizeDefault(BufferFrames);
            stream = LoadAudioStream(AudioFormat.SampleRate, AudioFormat.BitsPerSample, AudioFormat.Channels);
            if (!IsAudioStreamValid(stream))
            {
                DebugLog.Warning("The audio stream could not be opened; the game runs silent.");
                return;
            }
            HasDevice = true;
            Fill();
            PlayAudioStream(stream);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            DebugLog.Warning($"Audio is unavailable ({e.Message}); the game runs silent.");
            ownsDevice = false;
        }
    }

    public override bool HasDevice { get; }

    public override void Update(double elapsedSeconds)
    {
        if (disposed)
        {
            return;
        }
        if (!HasDevice)
        {
            Mixer.Advance(elapsedSeconds);
            return;
        }
        Fill();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        base.Dispose(disposing);
        if (HasDevice)
        {
            StopAudioStream(stream);
            UnloadAudioStream(stream);
        }
        if (ownsDevice)
        {
            CloseAudioDevice();
        }
    }

    private void Fill()
    {
        // The stream has two halves; refill whichever the device has finished with. Bounded, in case a
        // stalled device keeps reporting "processed".
        for (var i = 0; i < 2 && IsAudioStreamProcessed(stream); i++)
        {
            Mixer.Mix(buffer);
            fixed (short* data = buffer)
            {
                UpdateAudioStream(stream, data, BufferFrames);
            }
        }
    }
}
