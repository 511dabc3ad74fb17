using Pembrik.Engine.Tweening;

namespace Pembrik.Common.Timing;

/// <summary>
/// Work scheduled for the level being played: it reads and changes the level's entities, so it dies with the
/// level rather than run against the next one's (or an emptied) context. Leaving a level kills it.
/// </summary>
public static class LevelWork
{
    /// <summary>The tween id that marks level work.</summary>
    public static readonly object Id = new Marker();

    /// <summary>Marks the tween as work of the current level.</summary>
    public static TTween ForLevel<TTween>(this TTween tween) where TTween : Tween => tween.SetId(Id);

    /// <summary>Stops every piece of level work without running what is left of it.</summary>
    public static int KillLevelWork(this TweenManager tweens) => tweens.Kill(Id);

    private sealed class Marker
    {
        public override string ToString() => "level work";
    }
}
