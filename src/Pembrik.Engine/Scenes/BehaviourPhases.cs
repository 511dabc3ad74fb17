using System.Collections.Concurrent;
using System.Reflection;

namespace Pembrik.Engine.Scenes;

/// <summary>The per-frame calls a behaviour can take; each has its own list in the loop.</summary>
internal enum BehaviourPhase
{
    FixedUpdate,
    Update,
    LateUpdate,
}

/// <summary>
/// Which phases a behaviour type overrides, found once per type. The loop lists a behaviour only in the phases its
/// type overrides, so the many behaviours that only draw or only answer calls cost nothing a frame.
/// </summary>
internal static class BehaviourPhases
{
    public const int Count = 3;

    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly MethodInfo[] BaseMethods =
    [
        Base(nameof(BehaviourPhase.FixedUpdate)),
        Base(nameof(BehaviourPhase.Update)),
        Base(nameof(BehaviourPhase.LateUpdate)),
    ];

    private static readonly ConcurrentDictionary<Type, int> Masks = new();

    /// <summary>A bit per phase (1 &lt;&lt; phase) that the type overrides.</summary>
    public static int Of(Type type) => Masks.GetOrAdd(type, static t =>
    {
        var mask = 0;
        for (var current = t; current is not null && current != typeof(Behaviour); current = current.BaseType)
        {
            for (var phase = 0; phase < Count; phase++)
            {
                // A method of the same name that hides rather than overrides is not what the loop calls.
                var method = current.GetMethod(BaseMethods[phase].Name, Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (method is not null && method.GetBaseDefinition().HasSameMetadataDefinitionAs(BaseMethods[phase]))
                {
                    mask |= 1 << phase;
                }
            }
        }
        return mask;
    });

    /// <summary>A behaviour's place in each phase's list, plus one; 0 while it is not in that list.</summary>
    [System.Runtime.CompilerServices.InlineArray(Count)]
    internal struct Slots
    {
        private int _first;
    }

    private static MethodInfo Base(string name) =>
        typeof(Behaviour).GetMethod(name, Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes)
        ?? throw new InvalidOperationException($"Behaviour has no {name}.");
}
