using System.Reflection;
using System.Runtime.CompilerServices;
using Pembrik.Core;
using Pembrik.Desktop.Raylib;
using Pembrik.Engine.Platform;

namespace Pembrik.Tests.Architecture;

/// <summary>One name per idea: no two top-level types of the engine, the game and the desktop program share a name.</summary>
public sealed class TypeNameTests
{
    /// <summary>Two enumerations of that name by design: the framework's kinds of sound and the audio feature's.</summary>
    private static readonly HashSet<string> NamedTwiceOnPurpose = ["SoundType"];

    [Fact]
    public void NoTwoTopLevelTypesShareASimpleNameAndArity()
    {
        Assembly[] assemblies = [typeof(EngineRuntime).Assembly, typeof(GameSetup).Assembly, typeof(RaylibBackend).Assembly];
        var shared = assemblies.SelectMany(a => a.GetTypes())
            .Where(t => !t.IsNested && t.Namespace != null && !t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .GroupBy(t => t.Name)
            .Where(g => g.Count() > 1 && !NamedTwiceOnPurpose.Contains(g.Key))
            .Select(g => $"{g.Key}: {string.Join(", ", g.Select(t => t.FullName).Order(StringComparer.Ordinal))}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(shared.Count == 0, "Types that share a name:\n" + string.Join("\n", shared));
    }
}
