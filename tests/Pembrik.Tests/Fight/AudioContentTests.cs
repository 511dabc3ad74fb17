/*
 * Checks the audio config in the content folder against its sound recipes. Reflection reads the
 * public fields of AudioConfig.Clips, so a slot added later is tested without a change here.
 */
using System.Reflection;
using Pembrik.Content;
using Pembrik.Engine.Audio;
using Pembrik.Features.Audio;

namespace Pembrik.Tests.Fight;

public class AudioContentTests
{
    [Fact]
    public void EverySlotTheGamePlaysNamesASoundOfTheRecipes()
    {
        var folder = ContentFolder.Find();
        var config = GameContent.Load(folder).Single<AudioConfig>();
        var sounds = SoundLibrary.Load(Path.Combine(folder, "sounds.json"));
        // No code reads these slots, so they may stay empty.
        string[] unread = ["windowOpened", "windowClosed", "enemyDies"];

        foreach (var field in typeof(AudioConfig.Clips).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A null slot or one of another type throws here, even one listed in unread, since the
            // skip comes after.
            var names = field.GetValue(config.clips) switch
            {
                string name => [name],
                List<string> list => list,
                _ => throw new InvalidOperationException(field.Name),
            };
            if (unread.Contains(field.Name))
                continue;
            Assert.True(names.Count > 0 && names.All(n => n.Length > 0), $"slot {field.Name} plays nothing");
            Assert.All(names, n => Assert.True(sounds.TryGet(n, out _), $"slot {field.Name}: no sound '{n}'"));
        }
        // These two are looked up by literal name, apart from the slots of the config.
        Assert.True(sounds.TryGet("musicMenu", out _) && sounds.TryGet("musicGameplay", out _));
    }
}
