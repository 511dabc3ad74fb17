namespace Pembrik.Engine.Scenes;

/// <summary>
/// The clock a transform's change stamp is read from (<see cref="Transform.ChangedAt"/>). A walk that keeps what it
/// worked out reads the clock as it starts; a stamp at or past that reading is a change the walk has not seen.
/// It only moves forward, and is shared by every runtime of the process, which only makes a stamp later.
/// </summary>
internal static class ChangeClock
{
    private static long _now = 1;

    public static long Now => Volatile.Read(ref _now);

    /// <summary>Moves the clock on and gives the new reading: changes from here on are stamped with it or later.</summary>
    public static long Advance() => Interlocked.Increment(ref _now);
}
