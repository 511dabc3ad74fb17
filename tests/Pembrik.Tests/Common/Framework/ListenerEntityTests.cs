/*
 * Checks how ListenerEntity obtains, keeps and gives up one entity in an ECS context. ContextCase
 * wraps the calls that differ between contexts as delegates, so the same two tests run against
 * game, meta and input. One test resets the context under a held entity, the other releases the
 * entity through its holder.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;

namespace Pembrik.Tests.Common.Framework;

public class ListenerEntityTests
{
    /// <summary>The helper asked of one context: what it hands out, and what a reset of that context does.</summary>
    public sealed record ContextCase(string Name, Func<Contexts, ListenerEntity, Entity> Get, Func<Contexts, Entity> CreateOther, Action<Contexts> Reset)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<ContextCase> EveryContext => new()
    {
        new ContextCase("game", (c, l) => l.Get(c.game), c => c.game.CreateEntity(), c => c.game.Reset()),
        new ContextCase("meta", (c, l) => l.Get(c.meta), c => c.meta.CreateEntity(), c => c.meta.Reset()),
        new ContextCase("input", (c, l) => l.Get(c.input), c => c.input.CreateEntity(), c => c.input.Reset()),
    };

    [Theory]
    [MemberData(nameof(EveryContext))]
    public void AResetNeverHandsTheHeldEntityToSomeoneElse(ContextCase context)
    {
        var contexts = new Contexts();
        var listener = new ListenerEntity();
        var held = context.Get(contexts, listener);
        // A second Get while the entity is live returns the held one instead of creating another.
        Assert.Same(held, context.Get(contexts, listener));

        context.Reset(contexts);
        // Several entities are created after the reset so that a recycled instance would have a
        // chance to turn up among them.
        var others = Enumerable.Range(0, 4).Select(_ => context.CreateOther(contexts)).ToList();

        Assert.False(listener.IsLive, context.Name);
        Assert.DoesNotContain(held, others);
        var fresh = context.Get(contexts, listener);
        Assert.True(fresh.IsEnabled && !others.Contains(fresh), context.Name);
    }

    [Theory]
    [MemberData(nameof(EveryContext))]
    public void ReleasingDestroysTheEntityAndLetsGoOfIt(ContextCase context)
    {
        var contexts = new Contexts();
        var listener = new ListenerEntity(owner: "a view");
        var held = context.Get(contexts, listener);

        listener.Release();
        // The repeated call must do nothing: a second release of the same entity would upset its
        // retain count.
        listener.Release();

        Assert.False(held.IsEnabled, context.Name);
        Assert.Equal(0, held.RetainCount);
        Assert.False(listener.IsLive);
    }
}
