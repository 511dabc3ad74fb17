using System.Numerics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Benchmarks.Game;

/// <summary>
/// The headless game under random input: clicks anywhere on the screen, now and then a key, a few frames apart, as
/// a player mashing would give them. Every so many events it writes what stays after a full collection (the managed
/// heap, the entities of each context, the scene objects of the loaded scenes), so a figure that rises with the
/// events and never comes back shows what is kept per event.
/// </summary>
public static class RandomInputMemory
{
    private static readonly Key[] Keys = [Key.Escape, Key.Space, Key.Enter];

    public static void Print(int seed, int events, int every, TextWriter output)
    {
        using var bot = new PointerBot(seed);
        var random = new Random(seed);
        output.WriteLine("events\theap KB\tgame\tmeta\tinput\tscene objects\tstate");
        Report(bot, 0, output);
        for (var i = 1; i <= events; i++)
        {
            if (random.Next(10) == 0)
                bot.Host.Input.TapKey(Keys[random.Next(Keys.Length)]);
            else
                bot.Host.Input.Click(new Vector2(random.NextSingle() * DesignSize.Width, random.NextSingle() * DesignSize.Height));
            bot.Host.Step(1 + random.Next(6));
            if (i % every == 0)
                Report(bot, i, output);
            if (i == every || i == events)
                Census(bot, i, output);
        }
    }

    /// <summary>The meta entities and the scene objects by name, to compare an early count with a late one.</summary>
    private static void Census(PointerBot bot, int events, TextWriter output)
    {
        foreach (var group in bot.Contexts.meta.GetEntities().GroupBy(e => e.ToString()!.Split('(', 2).ElementAtOrDefault(1) ?? "").OrderBy(g => g.Key, StringComparer.Ordinal))
            output.WriteLine($"meta@{events}\t{group.Count()}\t{group.Key}");
        var names = bot.Host.Scenes.LoadedScenes.SelectMany(scene => scene.GetRootObjects())
            .SelectMany(root => root.Transform.GetComponentsInChildren<Pembrik.Engine.Scenes.Transform>(includeInactive: true))
            .GroupBy(t => t.SceneObject.Name).OrderBy(g => g.Key, StringComparer.Ordinal);
        foreach (var group in names)
            output.WriteLine($"objects@{events}\t{group.Count()}\t{group.Key}");
    }

    private static void Report(PointerBot bot, int events, TextWriter output)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = GC.GetTotalMemory(forceFullCollection: true) / 1024;
        var contexts = bot.Contexts;
        var objects = bot.Host.Scenes.LoadedScenes.Sum(scene => scene.GetRootObjects().Sum(Count));
        output.WriteLine($"{events}\t{heap}\t{contexts.game.GetEntities().Length}\t{contexts.meta.GetEntities().Length}\t{contexts.input.GetEntities().Length}\t{objects}\t{bot.State}");
    }

    private static int Count(SceneObject root) => root.Transform.GetComponentsInChildren<Pembrik.Engine.Scenes.Transform>(includeInactive: true).Length;
}
