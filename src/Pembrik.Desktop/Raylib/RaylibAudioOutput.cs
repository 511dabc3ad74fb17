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

    private readonly short[] _buffer = new short[BufferFrames];
    private readonly AudioStream _stream;
    private readonly bool _ownsDevice;
    private bool _disposed;

    public RaylibAudioOutput()
    {
        try
        {
            SoundDriverErrors.Silence();
            // Raylib's own line on a missing device would repeat the warning below, less clearly.
            SetTraceLogLevel(TraceLogLevel.Error);
            InitAudioDevice();
            SetTraceLogLevel(TraceLogLevel.Warning);
            _ownsDevice = IsAudioDeviceReady();
            if (!_ownsDevice)
            {
                DebugLog.Warning("No audio device; the game runs silent.");
                return;
            }
            SetAudioStreamBufferSizeDefault(BufferFrames);
            _stream = LoadAudioStream(AudioFormat.SampleRate, AudioFormat.BitsPerSample, AudioFormat.Channels);
            if (!IsAudioStreamValid(_stream))
            {
                DebugLog.Warning("The audio stream could not be opened; the game runs silent.");
                return;
            }
            HasDevice = true;
            Fill();
            PlayAudioStream(_stream);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            DebugLog.Warning($"Audio is unavailable ({e.Message}); the game runs silent.");
            _ownsDevice = false;
        }
    }

    public override bool HasDevice { get; }

    public override void Update(double elapsedSeconds)
    {
        if (_disposed)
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
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        base.Dispose(disposing);
        if (HasDevice)
        {
            StopAudioStream(_stream);
            UnloadAudioStream(_stream);
        }
        if (_ownsDevice)
        {
            CloseAudioDevice();
        }
    }

    private void Fill()
    {
        // The stream has two halves; refill whichever the device has finished with. Bounded, in case a
        // stalled device keeps reporting "processed".
        for (var i = 0; i < 2 && IsAudioStreamProcessed(_stream); i++)
        {
            Mixer.Mix(_buffer);
            fixed (short* data = _buffer)
            {
                UpdateAudioStream(_stream, data, BufferFrames);
            }
        }
    }
}
