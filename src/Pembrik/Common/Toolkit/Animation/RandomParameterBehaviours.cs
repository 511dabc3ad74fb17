using Pembrik.Common.Timing;
using Pembrik.Engine.Animation;

namespace Pembrik.Common.Toolkit.Animation;

/// <summary>On entry, sets a float parameter to a uniform draw between min and max, or to a whole number between their whole parts.</summary>
public sealed class SetRandomFloat : AnimatorParameterBehaviour
{
    public float min;
    public float max = 1f;
    public bool roundToInt;

    public override void OnStateEnter(AnimatorStateMachine animator, AnimatorState state)
    {
        var drawn = roundToInt
            ? random.Next((int)min, (int)max + 1)
            : min + (max - min) * random.NextSingle();
        animator.SetFloat(PropertyId, drawn);
    }
}

/// <summary>On entry, sets an integer parameter to a uniform draw from min to max, both included; optionally never the same twice running.</summary>
public sealed class SetRandomInt : AnimatorParameterBehaviour
{
    private int _currentVal = int.MinValue;

    public int min;
    public int max = 1;
    public bool dontRepeat;

    public override void OnStateEnter(AnimatorStateMachine animator, AnimatorState state)
    {
        var drawn = random.Next(min, max + 1);
        if (dontRepeat)
        {
            // A range of one value has nothing else to offer: repeating it is the only answer, not an endless redraw.
            while (drawn == _currentVal && max > min)
            {
                drawn = random.Next(min, max + 1);
            }
            _currentVal = drawn;
        }
        animator.SetInteger(PropertyId, drawn);
    }
}

/// <summary>On entry, sets a float parameter to an index drawn in proportion to the weights.</summary>
public class SetRandomWeightedFloat : AnimatorParameterBehaviour
{
    public WeightedRandomConfig? weights;

    public override void OnStateEnter(AnimatorStateMachine animator, AnimatorState state) =>
        animator.SetFloat(PropertyId, Draw());

    protected float Draw() => weights?.GetRandomIndex(random) ?? 0;
}

/// <summary>
/// A weighted draw that, after any draw other than the default value, holds the default for a cooldown of game
/// time, so a rare variant does not play twice in a row.
/// </summary>
public sealed class SetRandomWeightedFloatWithCooldown : SetRandomWeightedFloat
{
    private float _lastTime;

    public float defaultValue;
    public float cooldown = 5f;

    /// <summary>The game clock the cooldown runs on.</summary>
    public IFrameClock? clock;

    public override void OnStateEnter(AnimatorStateMachine animator, AnimatorState state)
    {
        var now = clock?.Time ?? throw new InvalidOperationException($"{nameof(SetRandomWeightedFloatWithCooldown)} for '{propertyName}' has no game clock.");
        if (now < _lastTime + cooldown)
        {
            animator.SetFloat(PropertyId, defaultValue);
            return;
        }
        var drawn = Draw();
        animator.SetFloat(PropertyId, drawn);
        if (drawn != defaultValue)
        {
            _lastTime = now;
        }
    }
}
