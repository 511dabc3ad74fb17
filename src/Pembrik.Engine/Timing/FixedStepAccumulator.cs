namespace Pembrik.Engine.Timing;

/// <summary>Turns scaled frame time into a whole number of fixed steps, carrying the remainder over.</summary>
public sealed class FixedStepAccumulator
{
    // Frame deltas arrive as floats; without a little slack a frame that is exactly two steps long
    // would sometimes run one step and carry almost a whole step over.
    private const double Slack = 1e-5;

    private double _accumulated;

    public double Accumulated => _accumulated;

    /// <returns>How many fixed steps this frame runs.</returns>
    public int Advance(float scaledDelta, float fixedDelta, int maxSteps)
    {
        if (scaledDelta > 0)
        {
            _accumulated += scaledDelta;
        }
        var steps = 0;
        var threshold = fixedDelta * (1 - Slack);
        while (_accumulated >= threshold && steps < maxSteps)
        {
            _accumulated -= fixedDelta;
            steps++;
        }
        if (_accumulated >= threshold)
        {
            _accumulated %= fixedDelta;
        }
        if (_accumulated < 0)
        {
            _accumulated = 0;
        }
        return steps;
    }
}
