namespace Pembrik.Engine.Platform;

/// <summary>
/// Generators for draws that only need to look random (a shake, an idle animation, a pitch) where no game generator
/// is given: each gets a seed of its own from a fixed sequence, so two of them never draw in step and a recorded run
/// repeats exactly.
/// </summary>
public static class CosmeticRandom
{
    private static int s_lastSeed = 20261;

    public static Random Create() => new(Interlocked.Increment(ref s_lastSeed));
}
