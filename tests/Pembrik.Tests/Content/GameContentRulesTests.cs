/*
 * Checks the content loader's rules by damaging a private copy of the game's content with one text
 * edit and reading the errors that come back. Each row of the case table gives the edit and the
 * error it should cause, and the theory method runs once per row. It copies the content, fills in
 * the expected message if that depends on the content, edits one file, loads the folder, and
 * searches the collected errors for the expected one. The order matters: the character template
 * names are read by a full load, which has to happen while the copy is still unbroken.
 */
using Pembrik.Content;
using Pembrik.Content.Configs;

namespace Pembrik.Tests.Content;

/// <summary>
/// The game's own content with one thing broken at a time: the boot must refuse it with a message naming the
/// file, the asset and the field.
/// </summary>
public class GameContentRulesTests
{
    /// <summary>
    /// The values of a row are matched to the theory's parameters by position: case name, file to
    /// edit, text, replacement, asset, field, message part, expected file. The edited file is
    /// relative to the config folder, while the expected one starts with config/. The two can name
    /// different files: setting Ingot's weight to 0 in items/sets.json is reported against the perk
    /// in progression/perks.json. A replacement must leave well-formed JSON for the load to reach
    /// the rule. The Greed II row, for example, completes a new perk in the opening brace of Greed
    /// I, then opens another object for Greed I.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string, string, string> Cases => new()
    {
        // case, file to edit, text replaced, replacement, then the expected file, asset, field and message part;
        // {templates} in a message stands for every character template the unbroken content declares, in name order
        { "loop start past the zones", "levels.json", "\"loopAgainFrom\": 1", "\"loopAgainFrom\": 3",
            "ZoneList 'Zones'", "loopAgainFrom", "must be from 0 to 2 (is 3)", "config/levels.json" },
        { "negative loop start", "levels.json", "\"loopAgainFrom\": 1", "\"loopAgainFrom\": -1",
            "ZoneList 'Zones'", "loopAgainFrom", "must be from 0 to 1000 (is -1)", "config/levels.json" },
        { "zone without levels", "levels.json", "[\"Caves 1\", \"Caves 2\", \"Caves 3\", \"Caves 4\"]", "[]",
            "ZoneList 'Zones'", "zones[1].levels", "must not be empty", "config/levels.json" },
        { "unknown level", "levels.json", "\"Meadow 2\", \"Meadow 3\", \"Meadow 4\"]", "\"Meadow 9\", \"Meadow 3\", \"Meadow 4\"]",
            "ZoneList 'Zones'", "zones[0].levels[1]", "unknown asset 'Meadow 9' of type LevelConfig", "config/levels.json" },
        { "unknown scene", "levels.json", "\"name\": \"Caves 2\", \"sceneName\": \"Level_Caves\"", "\"name\": \"Caves 2\", \"sceneName\": \"Level_Lava\"",
            "LevelConfig 'Caves 2'", "sceneName", "'Level_Lava' is not a level scene", "config/levels.json" },
        { "negative price", "levels.json", "\"name\": \"Meadow 1\", \"sceneName\": \"Level_Meadow\", \"rerollPrice\": 5", "\"name\": \"Meadow 1\", \"sceneName\": \"Level_Meadow\", \"rerollPrice\": -5",
            "LevelConfig 'Meadow 1'", "rerollPrice", "must not be negative", "config/levels.json" },
        { "empty wave", "levels.json", "\"assets\": [", "\"assets\": [ { \"type\": \"WaveConfig\", \"name\": \"Empty\", \"content\": [] },",
            "WaveConfig 'Empty'", "content", "must not be empty", "config/levels.json" },
        { "level without waves", "levels.json", "\"waves\": [\"Caves 2 / wave 1\", \"Caves 2 / wave 2\"]", "\"waves\": []",
            "LevelConfig 'Caves 2'", "waves", "must not be empty", "config/levels.json" },
        { "encounter of an unknown enemy", "waves.json", "\"content\": [{ \"enemy\": \"Slime\"", "\"content\": [{ \"enemy\": \"Dragon\"",
            "WaveConfig 'Meadow 1 / wave 1'", "content[0].enemy", "'Dragon' is not an enemy", "config/waves.json" },
        { "enemy without health", "characters.json", "\"health\": 32,", "\"health\": 0,",
            "TemplateLibrary 'Characters'", "enemies[0].health", "must be above 0", "config/characters.json" },
        { "two enemy kinds of one name", "characters.json", "\"name\": \"Goblin\"", "\"name\": \"Slime\"",
            "TemplateLibrary 'Characters'", "enemies[1]", "repeats entry [0]", "config/characters.json" },
        { "configuration without a zone list", "game.json", "\"ZoneList:Zones\",", "",
            "GameConfiguration 'Default'", "configs", "holds no ZoneList", "config/game.json" },
        { "two assets of one type", "game.json", "\"ZoneList:Zones\",", "\"ZoneList:Zones\", \"PlayerConfig:Player\",",
            "GameConfiguration 'Default'", "configs[2]", "repeats entry [1]", "config/game.json" },
        { "unknown default configuration", "game.json", "\"defaultConfig\": \"Default\"", "\"defaultConfig\": \"Defualt\"",
            "ABTestConfigMap 'ABTestConfigMap'", "defaultConfig", "unknown asset 'Defualt' of type GameConfiguration", "config/game.json" },
        { "player without health", "player.json", "\"maxHP\": 21", "\"maxHP\": 0",
            "PlayerConfig 'Player'", "baseStats.maxHP", "must be above 0", "config/player.json" },
        { "player template naming nothing", "player.json", "\"playerPrefab\": \"Hero\"", "\"playerPrefab\": \"Villain\"",
            "PlayerConfig 'Player'", "playerPrefab", "'Villain' is not a character template; known: {templates}", "config/player.json" },
        { "null for a list", "levels.json", "\"availableItems\": [\"Sword\", \"Sword\", \"Shield\", \"Coin\", \"Coin\", \"Torch\"]", "\"availableItems\": null",
            "LevelConfig 'Meadow 1'", "availableItems", "expected a list, not null", "config/levels.json" },
        { "level without starting items", "levels.json", "\"availableItems\": [\"Sword\", \"Sword\", \"Shield\", \"Coin\", \"Coin\", \"Torch\"]", "\"availableItems\": []",
            "LevelConfig 'Meadow 1'", "availableItems", "must not be empty", "config/levels.json" },
        { "scripted item off the board", "levels.json", "\"position\": [2, 1]", "\"position\": [3, 1]",
            "LevelConfig 'Meadow 1'", "spinResults[0].itemsWithPositions[2].position.x", "must be from 0 to 2 (is 3)", "config/levels.json" },
        { "two scripted items on one cell", "levels.json", "\"position\": [2, 1]", "\"position\": [0, 1]",
            "LevelConfig 'Meadow 1'", "spinResults[0].itemsWithPositions[2]", "repeats entry [1]", "config/levels.json" },
        { "item set weighing nothing", "items/sets.json", "\"assets\": [",
            "\"assets\": [ { \"type\": \"ItemsSetConfig\", \"name\": \"Weightless\", \"items\": [{ \"item\": \"Sword\", \"weight\": 0 }, { \"item\": \"Pearl\", \"weight\": 0 }] },",
            "ItemsSetConfig 'Weightless'", "items", "every weight is 0", "config/items/sets.json" },
        { "item points that could overflow a board", "items/items.json", "\"name\": \"Sword\", \"displayName\": \"Sword\", \"sprite\": \"item.sword\", \"points\": 3",
            "\"name\": \"Sword\", \"displayName\": \"Sword\", \"sprite\": \"item.sword\", \"points\": 2000000000",
            "CellItemConfig 'Sword'", "points", "must be from -119304647 to 119304647 (is 2000000000)", "config/items/items.json" },
        { "sound slot naming no sound", "audio.json", "\"enemyAttack\": \"enemyHit\"", "\"enemyAttack\": \"enemyHitt\"",
            "AudioConfig 'Audio'", "clips.enemyAttack", "'enemyHitt' is not a sound of sounds.json", "config/audio.json" },
        { "enemies that do not move", "enemies.json", "\"movementSpeed\": 3", "\"movementSpeed\": 0",
            "EnemyConfig 'Enemies'", "movementSpeed", "must be above 0", "config/enemies.json" },
        { "enemies that never step", "enemies.json", "\"stepCount\": 3", "\"stepCount\": 0",
            "EnemyConfig 'Enemies'", "stepCount", "must be from 1", "config/enemies.json" },
        { "default skin left out of the listing", "skins.json", "\"skins\": [\"Knight\", ", "\"skins\": [",
            "SkinsConfig 'Skins'", "skins", "does not list the default skin 'Knight'", "config/skins.json" },
        { "skin drawn by no sprite", "skins.json", "\"sprite\": \"skin.ember\"", "\"sprite\": \"\"",
            "Skin 'Ember'", "sprite", "names no sprite recipe", "config/skins.json" },
        { "skin that no token unlocks", "skins.json", "\"unlockTokens\": 3", "\"unlockTokens\": 0",
            "Skin 'Shadow'", "unlockTokens", "needs at least one token", "config/skins.json" },
        { "skin sold for keys", "skins.json", "\"rarity\": \"Epic\", \"priceType\": \"Gem\" }", "\"rarity\": \"Epic\", \"priceType\": \"Key\" }",
            "Skin 'Frost'", "priceType", "sold for coins or gems", "config/skins.json" },
        { "pack the game never credits", "purchases.json", "com.pembrik.game.huge_gem_pack", "com.pembrik.game.huge_key_pack",
            "IAPConfig 'Purchases'", "inAppConfig[1].productId", "is no pack the game credits", "config/purchases.json" },
        { "configuration without skins", "game.json", "\"SkinsConfig:Skins\",", "",
            "GameConfiguration 'Default'", "configs", "holds no SkinsConfig", "config/game.json" },
        { "flight icon without a template", "player.json", "\"animationSpriteObj\": \"FlyingIcon\"", "\"animationSpriteObj\": \"\"",
            "PlayerConfig 'Player'", "animationSpriteObj", "must name a flight template", "config/player.json" },
        { "unknown skill effect", "items/skills.json", "\"skillSourceEffect\": \"HealBurst\"", "\"skillSourceEffect\": \"Glitter\"",
            "SkillConfig 'Soothe'", "skillSourceEffect", "'Glitter' is not a flight template", "config/items/skills.json" },
        { "generator with nothing to grow", "items/skills.json", "\"itemsToGenerate\": [{ \"item\": \"Coin\", \"weight\": 100 }]", "\"itemsToGenerate\": []",
            "GeneratorSkillConfig 'Sprout'", "itemsToGenerate", "must not be empty", "config/items/skills.json" },
        { "match into an unknown item", "items/skills.json", "\"itemAfterMatch\": \"Crystal\"", "\"itemAfterMatch\": \"Diamond\"",
            "MatchItemsSkillConfig 'Shard Fusion'", "itemAfterMatch", "unknown asset 'Diamond'", "config/items/skills.json" },
        // The key rule divides the completed levels by it.
        { "keys every 0 levels", "collectibles.json", "\"numLevelsForKeys\": 2", "\"numLevelsForKeys\": 0",
            "CollectibleConfig 'Collectibles'", "numLevelsForKeys", "must be from 1", "config/collectibles.json" },
        { "a history with no room", "input.json", "\"inputQueueSize\": 8", "\"inputQueueSize\": 0",
            "InputConfig 'Input'", "inputQueueSize", "must be from 1", "config/input.json" },
        // Perks that could be bought or earned and then change nothing in a run.
        { "level-up perk of a kind that never counts", "progression/character.json", "\"perk2\": \"Tinkerer Wares\" }", "\"perk2\": \"Tinkerer Wares\", \"levelUpPerk\": \"Vigour I\" }",
            "CharacterProgressionConfig 'Character Progression'", "statsOnCharacterLevel[0].levelUpPerk", "'Vigour I' is a HealthBoost perk, which never counts at a level-up", "config/progression/character.json" },
        { "perk no character level offers", "progression/perks.json", "\"name\": \"Greed I\"", "\"name\": \"Greed II\", \"typeConfig\": \"Gold\", \"boostValue\": 5 }, { \"type\": \"UpgradeLevel\", \"name\": \"Greed I\"",
            "UpgradeLevel 'Greed II'", "name", "no character level offers this perk", "config/progression/perks.json" },
        { "base-damage perk nothing reads", "progression/perks.json", "\"name\": \"Combo I\", \"typeConfig\": \"DamageSum\"", "\"name\": \"Combo I\", \"typeConfig\": \"BaseDamage\"",
            "UpgradeLevel 'Combo I'", "typeConfig", "nothing in a run reads a base-damage bonus", "config/progression/perks.json" },
        { "item-set perk showing a set it does not unlock", "progression/perks.json", "\"typeConfig\": \"CardSet\", \"boostValue\": 1,", "\"typeConfig\": \"CardSet\", \"boostValue\": 2,",
            "UpgradeLevel 'Gemcutter Wares'", "boostValue", "shows item set 2, but in 'Character Progression' granting it unlocks the sets up to 1", "config/progression/perks.json" },
        // An item-set perk bought for coins must bring something the level does not offer already.
        { "item-set perk whose set a level already deals", "progression/perks.json", "\"sets\": [\"Tinkerer Stock\"", "\"sets\": [\"Tinkerer\"",
            "UpgradeLevel 'Tinkerer Wares'", "boostValue", "adds no new kind of item to 'Meadow 1'", "config/progression/perks.json" },
        { "item-set perk whose one new item weighs nothing", "items/sets.json", "{ \"item\": \"Ingot\", \"weight\": 50 }", "{ \"item\": \"Ingot\", \"weight\": 0 }",
            "UpgradeLevel 'Tinkerer Wares'", "boostValue", "adds no new kind of item to 'Caves 2'", "config/progression/perks.json" },
        { "configuration without collectibles", "game.json", "\"CollectibleConfig:Collectibles\",", "",
            "GameConfiguration 'Default'", "configs", "holds no CollectibleConfig", "config/game.json" },
    };

    /// <summary>
    /// Runs once for each row of Cases, and puts the row's name in its own assertion messages so
    /// that a failure can be traced to its row. All eight parameters are strings, so swapping two
    /// of them, or two values in a row, still compiles and shows up only as a failing or misleading
    /// case. A new rule needs just a new row, as long as one text replacement is enough to break
    /// it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ABrokenRuleStopsTheLoadNamingFileAssetAndField(
        string name, string file, string text, string replacement, string asset, string field, string message, string expectedFile)
    {
        // Every case edits its own copy under a fresh GUID name in the temp folder, so the real
        // content stays unchanged, and cases or test runs going on at the same time can't see each
        // other's damage.
        var folder = GameContentCopy.Create();
        try
        {
            // Must stay ahead of the edit below: CharacterTemplates loads this same folder, and
            // after the edit that load would throw a ContentException outside the assertion that
            // expects one. The names are joined with a comma and a space in ordinal order, so the
            // expected text follows the enemies declared in the content and needs no change when
            // one is added. Rows without the placeholder skip this additional load.
            if (message.Contains("{templates}", StringComparison.Ordinal))
                message = message.Replace("{templates}", string.Join(", ", CharacterTemplates(folder)), StringComparison.Ordinal);
            // The file may carry a subfolder, as items/sets.json does; the forward slash works as
            // a separator on Windows as well.
            var path = Path.Combine(GameContent.ConfigFolder(folder), file);
            var original = File.ReadAllText(path);
            // Replace returns the text unchanged when it finds nothing, so without this check a
            // reworded content file would load cleanly and the case would fail with a complaint
            // about a missing exception. This failure instead names the file and the fragment that
            // the row needs updated. The match is exact, down to spaces and quotes.
            Assert.True(original.Contains(text, StringComparison.Ordinal), $"{name}: {file} no longer holds {text}");
            // Replaces every occurrence, not just the first, so a fragment must hold enough of its
            // surroundings to hit one place. That is why the price row includes the level's name
            // and scene along with rerollPrice: the price alone could also match other levels.
            File.WriteAllText(path, original.Replace(text, replacement, StringComparison.Ordinal));

            // Throws accepts exactly ContentException, so a derived type or some other exception,
            // such as a null reference inside a validator, fails the case. Load is given the root
            // of the copy, not the config folder that the edit was made in.
            var error = Assert.Throws<ContentException>(() => GameContent.Load(folder));

            // For the first row this gives "config/levels.json: ZoneList 'Zones', field
            // 'loopAgainFrom': ". The closing quote and colon make the field path match in full:
            // an error on waves[0] does not pass for one on waves.
            var expected = $"{expectedFile}: {asset}, field '{field}': ";
            // A single error has to satisfy both conditions, so the right place with the wrong
            // message does not pass, nor does the right message at another place. Other errors may
            // stand beside it, since one edit can break several rules. The message is matched in
            // part, which lets a row such as "must be from 1" leave the upper limit open. On
            // failure the exception's whole message is printed to show what was reported instead.
            Assert.True(error.Errors.Any(e => e.ToString().StartsWith(expected, StringComparison.Ordinal) && e.Message.Contains(message, StringComparison.Ordinal)),
                $"{name}: expected '{expected}…{message}…' among\n{error.Message}");
        }
        finally
        {
            // Runs when an assertion fails too, so broken copies do not pile up in the temp
            // folder. The recursive flag is needed because Delete refuses a folder that still has
            // contents.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The hero, the coin and every enemy kind of the content's template library.</summary>
    private static IEnumerable<string> CharacterTemplates(string folder) =>
        GameContent.Load(folder).All<TemplateLibrary>()
            .SelectMany(library => library.enemies.Select(kind => kind.name))
            .Append(TemplateLibrary.Player).Append(TemplateLibrary.Coin)
            .Order(StringComparer.Ordinal);
}
