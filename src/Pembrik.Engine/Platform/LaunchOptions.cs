namespace Pembrik.Engine.Platform;

/// <summary>What the command line asked of this run.</summary>
public sealed record LaunchOptions(bool IsDevelopment)
{
    public const string RecordAudioFlag = "--record-audio";

    public static LaunchOptions Default { get; } = new(false);

    /// <summary>
    /// A development run can mix its sound into a WAV file instead of a sound card (`--record-audio=PATH`), so a
    /// machine without an audio device can still be listened to afterwards. Ignored in a normal run.
    /// </summary>
    public string? RecordAudioPath { get; init; }

    public static LaunchOptions Parse(IEnumerable<string> args)
    {
        var development = false;
        string? recordAudio = null;
        foreach (var arg in args)
        {
            if (string.Equals(arg, "--dev", StringComparison.Ordinal))
            {
                development = true;
            }
            else if (arg.StartsWith(RecordAudioFlag + "=", StringComparison.Ordinal))
            {
                recordAudio = arg[(RecordAudioFlag.Length + 1)..];
            }
        }
        return new LaunchOptions(development)
        {
            RecordAudioPath = development && !string.IsNullOrWhiteSpace(recordAudio) ? recordAudio : null,
        };
    }
}
