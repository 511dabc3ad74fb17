namespace Pembrik.Tests.Window;

/// <summary>Raylib keeps one window per process, so the tests that open it run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindow
{
    public const string Name = "Real window";
}
