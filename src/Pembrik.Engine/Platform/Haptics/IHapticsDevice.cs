namespace Pembrik.Engine.Platform.Haptics;

/// <summary>Plays vibration patterns on the device that has a motor for them.</summary>
public interface IHapticsDevice
{
    void Play(HapticPattern pattern);
}
