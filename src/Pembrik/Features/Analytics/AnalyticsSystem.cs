using Pembrik.Common.Framework;

namespace Pembrik.Features.Analytics;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class AnalyticsSystem : InjectableFeature
{
    public AnalyticsSystem(Contexts contexts)
        : base("Analytics System")
    {
    }
}
