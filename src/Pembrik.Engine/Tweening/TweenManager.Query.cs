namespace Pembrik.Engine.Tweening;

// Finding and controlling top-level tweens by id or target. Nested tweens go with their sequence.
public sealed partial class TweenManager
{
    /// <summary>Kills every top-level tween with this id; returns how many.</summary>
    public int Kill(object id, bool complete = false) => ForEachMatch(id, byTarget: false, t => t.Kill(complete));

    /// <summary>Kills every top-level tween animating this target; returns how many.</summary>
    public int KillAll(object target, bool complete = false) =>
        ForEachMatch(target, byTarget: true, t => t.Kill(complete));

    public int KillAll(bool complete = false) => ForEachMatch(null, byTarget: false, t => t.Kill(complete));

    public int Complete(object id) => ForEachMatch(id, byTarget: false, t => t.Complete());

    public int Pause(object id) => ForEachMatch(id, byTarget: false, t => t.Pause());

    public int Play(object id) => ForEachMatch(id, byTarget: false, t => t.Play());

    /// <summary>Restarts every top-level tween with this id from its beginning; returns how many.</summary>
    public int Restart(object id, bool includeDelay = true) => ForEachMatch(id, byTarget: false, t => t.Restart(includeDelay));

    /// <summary>True when a live top-level tween has this id or target.</summary>
    public bool IsTweening(object idOrTarget) =>
        Any(_running, idOrTarget) || Any(_incoming, idOrTarget);

    private static bool Any(List<Tween> tweens, object key)
    {
        foreach (var tween in tweens)
        {
            if (tween.IsActive && tween.Parent == null && (Equals(tween.Id, key) || Equals(tween.Target, key)))
            {
                return true;
            }
        }
        return false;
    }

    private int ForEachMatch(object? key, bool byTarget, Action<Tween> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        // Callbacks run by the action may add or kill tweens, so walk copies.
        Tween[] candidates = [.. _running, .. _incoming];
        int matched = 0;
        foreach (var tween in candidates)
        {
            if (!tween.IsActive || tween.Parent != null)
            {
                continue;
            }
            if (key != null && !Equals(byTarget ? tween.Target : tween.Id, key))
            {
                continue;
            }
            action(tween);
            matched++;
        }
        return matched;
    }
}
