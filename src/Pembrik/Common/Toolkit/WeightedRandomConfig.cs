namespace Pembrik.Common.Toolkit;

/// <summary>Named integer weights; draws an index in proportion to them.</summary>
public sealed class WeightedRandomConfig
{
    public sealed record Weight(string name, int weight);

    private readonly int _sum;

    public WeightedRandomConfig(IReadOnlyList<Weight> weights)
    {
        this.weights = weights;
        foreach (var entry in weights)
        {
            _sum += entry.weight;
        }
    }

    public IReadOnlyList<Weight> weights { get; }

    /// <summary>The first index whose running total passes the draw; 0 when nothing qualifies.</summary>
    public int GetRandomIndex(Random random)
    {
        var draw = _sum > 0 ? random.Next(_sum) : 0;
        var total = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            total += weights[i].weight;
            if (draw < total)
            {
                return i;
            }
        }
        return 0;
    }
}
