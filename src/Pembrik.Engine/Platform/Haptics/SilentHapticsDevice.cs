namespace Pembrik.Engine.Platform.Haptics;

/// <summary>
/// A desktop has no vibration motor: every pattern is felt as nothing. It still tells whoever listens which pattern
/// would have played, so a development run can log them and tests can check them.
/// </summary>
public sealed class SilentHapticsDevice : IHapticsDevice
{
    public event Action<HapticPattern>? Played;

    public void Play(HapticPattern pattern) => Played?.Invoke(pattern);
}
