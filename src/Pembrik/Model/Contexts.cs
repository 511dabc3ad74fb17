using System.Reflection;
using Pembrik.Engine.Ecs;

namespace Pembrik;

/// <summary>
/// The game's three contexts, created together in the order game, input, meta. The entity indexes
/// and their names come from the component tables (see the generated part).
/// </summary>
public sealed partial class Contexts : IContexts
{
    static Contexts? _sharedInstance;

    /// <summary>The process-wide set, made on first read; writing null makes the next read build a fresh one.</summary>
    public static Contexts sharedInstance
    {
        get => _sharedInstance ??= new Contexts();
        set => _sharedInstance = value;
    }

    public GameContext game { get; set; }

    public InputContext input { get; set; }

    public MetaContext meta { get; set; }

    /// <summary>A new array each time, always game, input, meta.</summary>
    public IContext[] allContexts => new IContext[] { game, input, meta };

    public Contexts()
    {
        game = new GameContext();
        input = new InputContext();
        meta = new MetaContext();
        foreach (var hook in typeof(Contexts).GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (hook.IsDefined(typeof(PostConstructorAttribute), false))
            {
                hook.Invoke(this, null);
            }
        }
    }

    /// <summary>Destroys every entity of every context and restarts their creation indices; indexes and groups stay.</summary>
    public void Reset()
    {
        foreach (var context in allContexts)
        {
            context.Reset();
        }
    }
}
