namespace Pembrik.Engine.Timing;

/// <summary>Turns scaled frame time into a whole number of fixed steps, carrying the remainder over.</summary>
public sealed class FixedStepAccumulator
{
    // Frame deltas arrive as floats; without a little slack a frame that is exactly two steps long
    // would sometimes run one step and carry almost a whole step over.
    private const double Slack = 1e-5;

    private double accumulated;

    public double Accumulated => accumulated;

    /// <returns>How many fixed steps this frame runs.</returns>
    public int Advance(float scaledDelta, float fixedDelta, int maxSteps)
    {
        if (scaledDelta > 0)
        {
            accumulated += scaledDelta;
        }
        var steps = 0;
        var threshold = fixedDelta * (1 - Slack);
        while (accumulated >= threshold && steps < maxSteps)
        {
            accumulated -= fixedDelta;
            steps++;
        }
        if (accumulated >= threshold)
        {
            accumulated %= fixedDelta;
        }
        if (accumulated < 0)
        {
            accumulated = 0;
        }
        return steps;
    }
}
