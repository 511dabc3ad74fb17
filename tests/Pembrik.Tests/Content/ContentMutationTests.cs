/*
 * Holds one table of small edits to the shipped content and runs each on a fresh copy of it. Check
 * does the work for a case: Mutate rewrites the JSON file, then AssertStops looks for the expected
 * content error, or AssertPlays runs a whole level. Where splits the table by outcome; the
 * stopping cases run in ContentMutationTests, the playing ones in three classes that take their
 * rows through Shards.Of and call the same Check. Because each case has its own folder, cases can
 * run side by side. A new case needs only a table row.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Storage;
using Pembrik.Tests.Flow;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Content;

/// <summary>
/// The shipped content with one thing changed per case, over every file of content/: each change either stops the
/// boot naming the file under content/ and the field, or the game boots and a level plays to its end.
/// </summary>
public class ContentMutationTests
{
    /// <summary>What a case expects: the boot stopped on that file, naming that field, or a level played through.</summary>
    public sealed record Outcome(string? File, string? Field)
    {
        /// <summary>
        /// A null File is what marks a case as playing; Where and Check both branch on it.
        /// </summary>
        public static readonly Outcome Plays = new(null, null);

        /// <summary>
        /// The file is compared whole, so it must be written as the errors give it, relative to the
        /// content folder with forward slashes. The field is only a fragment looked for in the
        /// error's field path and message, so it may be a path such as enemies[0].damage or words
        /// such as "not found".
        /// </summary>
        public static Outcome Stops(string file, string field) => new(file, field);

        public override string ToString() => File == null ? "plays" : $"stops in {File} at {Field}";
    }

    // A path walks the file's JSON: a property name, a list index, {Type} or {Type:Name} for the first asset of
    // that type (and name) in a list, and * for an object's first property. A null value removes the field.
    private static (string Path, string? Value)[] Set(string path, string? value) => [(path, value)];

    /// <summary>A layer of that many notes, each held for a minute.</summary>
    private static string Notes(int count) =>
        "{ \"wave\": \"square\", \"step\": 60, \"notes\": [" + string.Join(",", Enumerable.Repeat("\"C4\"", count)) + "] }";

    /// <summary>The changes the boot must refuse; those the game must play with run beside them, in their own class.</summary>
    public static TheoryData<string, string, (string Path, string? Value)[], Outcome> StopCases => Where(stops: true);

    /// <summary>
    /// Builds a new list on each read, always in table order. The three playing classes rely on
    /// that order being the same each time, since they pick their rows by position.
    /// </summary>
    public static TheoryData<string, string, (string Path, string? Value)[], Outcome> PlayCases => Where(stops: false);

    /// <summary>
    /// Keeps the rows whose outcome names a file when stops is true, and the others when it is
    /// false, so a row falls in exactly one of the two lists.
    /// </summary>
    private static TheoryData<string, string, (string Path, string? Value)[], Outcome> Where(bool stops)
    {
        var cases = new TheoryData<string, string, (string Path, string? Value)[], Outcome>();
        // The four parts of the tuple become the four parameters of the theory methods, in the
        // same order.
        foreach (var (name, file, changes, outcome) in Cases.Where(c => (c.Outcome.File != null) == stops))
            cases.Add(name, file, changes, outcome);
        return cases;
    }

    /// <summary>The case, the file under content/, the changes, and the outcome.</summary>
    private static readonly (string Name, string File, (string Path, string? Value)[] Changes, Outcome Outcome)[] Cases =
    [
        // config/audio.json
        ("sound slot of the wrong type", "config/audio.json", Set("assets/{AudioConfig}/clips/enemyAttack", "3"), Outcome.Stops("config/audio.json", "clips.enemyAttack")),
        ("sound slot naming no sound", "config/audio.json", Set("assets/{AudioConfig}/clips/enemyDies", "\"nothing\""), Outcome.Stops("config/audio.json", "clips.enemyDies")),
        ("volume past the mixer", "config/audio.json", Set("assets/{AudioConfig}/localPlayerVolume", "1e30"), Outcome.Stops("config/audio.json", "localPlayerVolume")),
        ("unknown audio field", "config/audio.json", Set("assets/{AudioConfig}/volumeBoost", "2"), Outcome.Stops("config/audio.json", "volumeBoost")),
        // config/characters.json
        ("enemy damage at the 32-bit limit", "config/characters.json", Set("assets/{TemplateLibrary}/enemies/0/damage", "2147483647"), Outcome.Stops("config/characters.json", "enemies[0].damage")),
        ("enemy of no health", "config/characters.json", Set("assets/{TemplateLibrary}/enemies/0/health", "-5"), Outcome.Stops("config/characters.json", "enemies[0].health")),
        ("enemy drawn by no sprite", "config/characters.json", Set("assets/{TemplateLibrary}/enemies/0/sprite", "\"character.nobody\""), Outcome.Stops("config/characters.json", "enemies[0].sprite")),
        ("enemy tint that is no colour", "config/characters.json", Set("assets/{TemplateLibrary}/enemies/1/tint", "\"red\""), Outcome.Stops("config/characters.json", "enemies[1].tint")),
        ("enemy a little tougher", "config/characters.json", Set("assets/{TemplateLibrary}/enemies/0/health", "40"), Outcome.Plays),
        // config/collectibles.json
        ("present value negative", "config/collectibles.json", Set("assets/{CollectibleConfig}/presentValue", "-1"), Outcome.Stops("config/collectibles.json", "presentValue")),
        ("present value at the 32-bit limit", "config/collectibles.json", Set("assets/{CollectibleConfig}/presentValue", "2147483647"), Outcome.Stops("config/collectibles.json", "presentValue")),
        ("keys every 0 levels", "config/collectibles.json", Set("assets/{CollectibleConfig}/numLevelsForKeys", "0"), Outcome.Stops("config/collectibles.json", "numLevelsForKeys")),
        ("pickups switched off", "config/collectibles.json", Set("assets/{CollectibleConfig}/pickupsEnabled", "false"), Outcome.Plays),
        // config/enemies.json
        ("health shrinking with each loop", "config/enemies.json", Set("assets/{EnemyConfig}/healthMultiplierPerLoop", "-2"), Outcome.Stops("config/enemies.json", "healthMultiplierPerLoop")),
        ("text for a speed", "config/enemies.json", Set("assets/{EnemyConfig}/movementSpeed", "\"fast\""), Outcome.Stops("config/enemies.json", "movementSpeed")),
        ("unknown easing", "config/enemies.json", Set("assets/{EnemyConfig}/dropEase", "\"Wobbly\""), Outcome.Stops("config/enemies.json", "dropEase")),
        ("a million steps to the player", "config/enemies.json", Set("assets/{EnemyConfig}/stepCount", "1000000"), Outcome.Stops("config/enemies.json", "stepCount")),
        ("enemies without a loop multiplier", "config/enemies.json", Set("assets/{EnemyConfig}/healthMultiplierPerLoop", null), Outcome.Plays),
        // config/game.json
        ("unknown configuration", "config/game.json", Set("assets/{ABTestConfigMap}/defaultConfig", "\"Nightmare\""), Outcome.Stops("config/game.json", "defaultConfig")),
        ("configuration naming an unknown asset", "config/game.json", Set("assets/{GameConfiguration}/configs/0", "\"ZoneList:Elsewhere\""), Outcome.Stops("config/game.json", "configs[0]")),
        ("configuration of no list", "config/game.json", Set("assets/{GameConfiguration}/configs", "{}"), Outcome.Stops("config/game.json", "configs")),
        // config/haptics.json
        ("haptic delay of 1e30", "config/haptics.json", Set("assets/{HapticFeedbackConfig}/delayBetweenSpinHaptics", "1e30"), Outcome.Stops("config/haptics.json", "delayBetweenSpinHaptics")),
        ("negative haptic delay", "config/haptics.json", Set("assets/{HapticFeedbackConfig}/delayBeforeSpinHaptics", "-1"), Outcome.Stops("config/haptics.json", "delayBeforeSpinHaptics")),
        ("haptics without delays", "config/haptics.json", Set("assets/{HapticFeedbackConfig}/delayBeforeSpinHaptics", null), Outcome.Plays),
        // config/input.json
        ("position history of two billion", "config/input.json", Set("assets/{InputConfig}/inputQueueSize", "2000000000"), Outcome.Stops("config/input.json", "inputQueueSize")),
        ("swipe minimum above its maximum", "config/input.json", Set("assets/{InputConfig}/swipe/minDistance", "2"), Outcome.Stops("config/input.json", "swipe.minDistance")),
        ("list for the joystick", "config/input.json", Set("assets/{InputConfig}/joystic", "[]"), Outcome.Stops("config/input.json", "joystic")),
        ("a short position history", "config/input.json", Set("assets/{InputConfig}/inputQueueSize", "1"), Outcome.Plays),
        // config/items/items.json
        ("item drawn by no sprite", "config/items/items.json", Set("assets/{CellItemConfig}/sprite", "\"item.nothing\""), Outcome.Stops("config/items/items.json", "sprite")),
        ("item points past the board", "config/items/items.json", Set("assets/{CellItemConfig}/points", "2000000000"), Outcome.Stops("config/items/items.json", "points")),
        ("item with an unknown skill", "config/items/items.json", Set("assets/{CellItemConfig}/skillConfig", "\"Laser\""), Outcome.Stops("config/items/items.json", "skillConfig")),
        ("item without a description", "config/items/items.json", Set("assets/{CellItemConfig}/itemDescription", null), Outcome.Stops("config/items/items.json", "itemDescription")),
        ("item worth nothing", "config/items/items.json", Set("assets/{CellItemConfig}/points", "0"), Outcome.Plays),
        // config/items/sets.json
        ("set naming an unknown item", "config/items/sets.json", Set("assets/{ItemsSetConfig}/items/0/item", "\"Teapot\""), Outcome.Stops("config/items/sets.json", "items[0].item")),
        ("negative weight", "config/items/sets.json", Set("assets/{ItemsSetConfig}/items/0/weight", "-3"), Outcome.Stops("config/items/sets.json", "items[0].weight")),
        ("empty set", "config/items/sets.json", Set("assets/{ItemsSetConfig}/items", "[]"), Outcome.Stops("config/items/sets.json", "items")),
        // config/items/skills.json
        ("unknown skill type", "config/items/skills.json", Set("assets/{SkillConfig}/skillType", "\"Teleport\""), Outcome.Stops("config/items/skills.json", "skillType")),
        ("skill multiplier of 1e30", "config/items/skills.json", Set("assets/{SkillConfig}/multiplier", "1e30"), Outcome.Stops("config/items/skills.json", "multiplier")),
        ("skill effect naming no template", "config/items/skills.json", Set("assets/{SkillConfig}/skillSourceEffect", "\"Sparkles\""), Outcome.Stops("config/items/skills.json", "skillSourceEffect")),
        ("generator making a million", "config/items/skills.json", Set("assets/{GeneratorSkillConfig}/amountToGenerate", "1000000"), Outcome.Stops("config/items/skills.json", "amountToGenerate")),
        // config/levels.json
        ("level of an unknown scene", "config/levels.json", Set("assets/{LevelConfig}/sceneName", "\"Level_Moon\""), Outcome.Stops("config/levels.json", "sceneName")),
        ("purchase price below 0", "config/levels.json", Set("assets/{LevelConfig}/rerollPrice", "-5"), Outcome.Stops("config/levels.json", "rerollPrice")),
        ("loop start past the zones", "config/levels.json", Set("assets/{ZoneList}/loopAgainFrom", "99"), Outcome.Stops("config/levels.json", "loopAgainFrom")),
        ("wave naming an unknown wave", "config/levels.json", Set("assets/{LevelConfig}/waves/0", "\"No such wave\""), Outcome.Stops("config/levels.json", "waves[0]")),
        ("level without waves", "config/levels.json", Set("assets/{LevelConfig}/waves", null), Outcome.Stops("config/levels.json", "waves")),
        ("a dearer reroll", "config/levels.json", Set("assets/{LevelConfig}/rerollPrice", "7"), Outcome.Plays),
        // config/offers.json
        ("offer queue naming an unknown offer", "config/offers.json", Set("assets/{OffersConfig}/offerQueue", "[\"Shop\", \"Lottery\"]"), Outcome.Stops("config/offers.json", "offerQueue[1]")),
        ("present coins negative", "config/offers.json", Set("assets/{OffersConfig}/presentCoins", "-50"), Outcome.Stops("config/offers.json", "presentCoins")),
        ("present coins at the 32-bit limit", "config/offers.json", Set("assets/{OffersConfig}/presentCoins", "2147483647"), Outcome.Stops("config/offers.json", "presentCoins")),
        ("offer queue of a number", "config/offers.json", Set("assets/{OffersConfig}/offerQueue", "5"), Outcome.Stops("config/offers.json", "offerQueue")),
        ("offers switched off", "config/offers.json", Set("assets/{OffersConfig}/offersEnabled", "false"), Outcome.Plays),
        // config/player.json
        ("coins multiplier of 1e30", "config/player.json", Set("assets/{PlayerConfig}/coinsMultiplierForSuccess", "1e30"), Outcome.Stops("config/player.json", "coinsMultiplierForSuccess")),
        ("spin lasting an hour", "config/player.json", Set("assets/{PlayerConfig}/spinningTime", "3600"), Outcome.Stops("config/player.json", "spinningTime")),
        ("player without health", "config/player.json", Set("assets/{PlayerConfig}/baseStats/maxHP", "0"), Outcome.Stops("config/player.json", "baseStats.maxHP")),
        ("player of an unknown template", "config/player.json", Set("assets/{PlayerConfig}/playerPrefab", "\"Dragon\""), Outcome.Stops("config/player.json", "playerPrefab")),
        ("a quicker skip button", "config/player.json", Set("assets/{PlayerConfig}/skipButtonDelay", null), Outcome.Plays),
        // config/progression/character.json
        ("stat price at the 32-bit limit", "config/progression/character.json", Set("assets/{CharacterProgressionConfig}/basicStatLevelPrice", "2147483647"), Outcome.Stops("config/progression/character.json", "basicStatLevelPrice")),
        ("stats of a million levels", "config/progression/character.json", Set("assets/{CharacterProgressionConfig}/maxStatsLevel", "1000000"), Outcome.Stops("config/progression/character.json", "maxStatsLevel")),
        ("unknown perk on a character level", "config/progression/character.json", Set("assets/{CharacterProgressionConfig}/statsOnCharacterLevel/0/perk1", "\"Nope\""), Outcome.Stops("config/progression/character.json", "statsOnCharacterLevel[0].perk1")),
        // config/progression/perks.json
        ("perk value text that cannot format", "config/progression/perks.json", Set("assets/{PerkTypeConfig}/valueFormat", "\"+{0\""), Outcome.Stops("config/progression/perks.json", "valueFormat")),
        ("perk value text with a second value", "config/progression/perks.json", Set("assets/{PerkTypeConfig}/valueFormat", "\"+{1}\""), Outcome.Stops("config/progression/perks.json", "valueFormat")),
        ("perk icon naming no sprite", "config/progression/perks.json", Set("assets/{PerkTypeConfig}/iconUnlocked", "\"glyph.none\""), Outcome.Stops("config/progression/perks.json", "iconUnlocked")),
        ("perk price below 0", "config/progression/perks.json", Set("assets/{UpgradeLevel}/price", "-1"), Outcome.Stops("config/progression/perks.json", "price")),
        ("unknown boost type", "config/progression/perks.json", Set("assets/{PerkTypeConfig}/boostType", "\"Luck\""), Outcome.Stops("config/progression/perks.json", "boostType")),
        // config/purchases.json
        ("pack the game does not credit", "config/purchases.json", Set("assets/{IAPConfig}/inAppConfig/0/productId", "\"com.example.free_gems\""), Outcome.Stops("config/purchases.json", "inAppConfig[0].productId")),
        ("negative suggested price", "config/purchases.json", Set("assets/{IAPConfig}/inAppConfig/0/suggestedPrice", "-1"), Outcome.Stops("config/purchases.json", "inAppConfig[0].suggestedPrice")),
        // config/skins.json
        ("skin tokens of two billion", "config/skins.json", Set("assets/{Skin:Ranger}/unlockTokens", "2000000000"), Outcome.Stops("config/skins.json", "unlockTokens")),
        ("skin drawn by no sprite", "config/skins.json", Set("assets/{Skin:Ranger}/sprite", "\"skin.nobody\""), Outcome.Stops("config/skins.json", "sprite")),
        ("skin price negative", "config/skins.json", Set("assets/{SkinsConfig}/baseSkinPrice", "-10"), Outcome.Stops("config/skins.json", "baseSkinPrice")),
        ("unknown default skin", "config/skins.json", Set("assets/{SkinsConfig}/defaultSkin", "\"Pirate\""), Outcome.Stops("config/skins.json", "defaultSkin")),
        ("skin without its own name on screen", "config/skins.json", Set("assets/{Skin:Ranger}/displayName", null), Outcome.Plays),
        // config/tutorials.json
        ("negative idle hint", "config/tutorials.json", Set("assets/{OnboardingConfig}/idleHintAfterSeconds", "-1"), Outcome.Stops("config/tutorials.json", "idleHintAfterSeconds")),
        ("tutorial pointing at nothing", "config/tutorials.json", Set("assets/{TutorialConfig}/steps/1/target", "\"nowhere\""), Outcome.Stops("config/tutorials.json", "steps[1].target")),
        ("unknown step kind", "config/tutorials.json", Set("assets/{TutorialConfig}/steps/0/kind", "\"Dance\""), Outcome.Stops("config/tutorials.json", "steps[0].kind")),
        ("a patient idle hint", "config/tutorials.json", Set("assets/{OnboardingConfig}/idleHintAfterSeconds", "30"), Outcome.Plays),
        // config/waves.json
        ("encounter of an unknown enemy", "config/waves.json", Set("assets/{WaveConfig}/content/0/enemy", "\"Dragon\""), Outcome.Stops("config/waves.json", "content[0].enemy")),
        ("encounter reward at the 32-bit limit", "config/waves.json", Set("assets/{WaveConfig}/content/0/coinReward", "2147483647"), Outcome.Stops("config/waves.json", "content[0].coinReward")),
        ("encounter without a reward", "config/waves.json", Set("assets/{WaveConfig}/content/0/coinReward", null), Outcome.Plays),
        // localization.json
        ("text with an unclosed placeholder", "localization.json", Set("rows/{code:menu.dungeon}/en_US", "\"Level {0\""), Outcome.Stops("localization.json", "en_US")),
        ("text asking for a value the game does not give", "localization.json", Set("rows/{code:menu.dungeon}/en_US", "\"Level {5}\""), Outcome.Stops("localization.json", "en_US")),
        ("translation with other placeholders", "localization.json", Set("rows/{code:hud.wave}/IT", "\"ondata {0}\""), Outcome.Stops("localization.json", "IT")),
        ("no rows at all", "localization.json", Set("rows", "[]"), Outcome.Stops("localization.json", "rows")),
        ("a text of a megabyte", "localization.json", Set("rows/{code:menu.play}/en_US", "\"" + new string('x', 1 << 20) + "\""), Outcome.Stops("localization.json", "en_US")),
        ("a missing translation", "localization.json", Set("rows/{code:menu.play}/KO", null), Outcome.Stops("localization.json", "KO")),
        ("a reworded translation", "localization.json", Set("rows/{code:menu.play}/IT", "\"Avanti\""), Outcome.Plays),
        // palette.json
        ("colour that is no colour", "palette.json", Set("panel", "\"greenish\""), Outcome.Stops("palette.json", "")),
        ("colour of a number", "palette.json", Set("text", "7"), Outcome.Stops("palette.json", "")),
        ("a colour nothing uses", "palette.json", Set("spare", "\"#123456\""), Outcome.Plays),
        // sounds.json
        ("unknown waveform", "sounds.json", Set("sounds/*/layers/0/wave", "\"wobble\""), Outcome.Stops("sounds.json", "'wave'")),
        ("sound of 1e30 seconds", "sounds.json", Set("sounds/*/layers/0/duration", "1e30"), Outcome.Stops("sounds.json", "'duration'")),
        ("sound file outside the content folder", "sounds.json", [("sounds/*/layers", null), ("sounds/*/file", "\"/usr/share/sounds/alsa/Front_Center.wav\"")], Outcome.Stops("sounds.json", "not inside the content folder")),
        ("sound file climbing out of the content folder", "sounds.json", [("sounds/*/layers", null), ("sounds/*/file", "\"../../../../../etc/hostname.wav\"")], Outcome.Stops("sounds.json", "not inside the content folder")),
        ("sound file that is missing", "sounds.json", [("sounds/*/layers", null), ("sounds/*/file", "\"sfx/none.wav\"")], Outcome.Stops("sounds.json", "not found")),
        ("sound without layers", "sounds.json", Set("sounds/*/layers", null), Outcome.Stops("sounds.json", "needs at least one layer")),
        ("500 notes of a minute each", "sounds.json", Set("sounds/*/layers/0", Notes(500)), Outcome.Stops("sounds.json", "sound 'spinTick', layer 1: 'notes' runs to")),
        ("1500 notes of a minute each", "sounds.json", Set("sounds/*/layers/0", Notes(1500)), Outcome.Stops("sounds.json", "sound 'spinTick', layer 1: 'notes' runs to")),
        ("a tone of ten minutes", "sounds.json", Set("sounds/*/layers/0/duration", "600"), Outcome.Stops("sounds.json", "sound 'spinTick', layer 1: 'duration'")),
        ("a sound of ten minutes", "sounds.json", Set("sounds/*/length", "600"), Outcome.Stops("sounds.json", "sound 'spinTick': 'length'")),
        ("long sounds adding up past the budget", "sounds.json",
            [.. Enumerable.Range(0, 10).Select(i => ($"sounds/long{i}", (string?)"{ \"layers\": [ { \"wave\": \"sine\", \"frequency\": 220, \"duration\": 100 } ] }"))],
            Outcome.Stops("sounds.json", "layer 1: 'duration' brings the synthesised sounds to")),
        ("a sound of a hundred layers", "sounds.json", Set("sounds/*/layers", "[" + string.Join(",", Enumerable.Repeat("{ \"wave\": \"sine\", \"frequency\": 220, \"duration\": 0.1 }", 100)) + "]"),
            Outcome.Stops("sounds.json", "sound 'spinTick': 'layers' holds 100 layers")),
        // sprites.json
        ("sprite image outside the content folder", "sprites.json", Set("panel", "{ \"image\": \"/etc/hostname\" }"), Outcome.Stops("sprites.json", "image")),
        ("sprite image climbing out of the content folder", "sprites.json", Set("panel", "{ \"image\": \"../../../../etc/hostname\" }"), Outcome.Stops("sprites.json", "image")),
        ("unknown shape", "sprites.json", Set("panel/shape", "\"hexagon\""), Outcome.Stops("sprites.json", "shape")),
        ("sprite colour that is no colour", "sprites.json", Set("panel/fill", "\"nope\""), Outcome.Stops("sprites.json", "fill")),
        ("sprite of 100000 by 100000", "sprites.json", Set("board.panel/size", "[100000, 100000]"), Outcome.Stops("sprites.json", "size")),
        ("sprite of no height", "sprites.json", Set("board.panel/size", "[100, 0]"), Outcome.Stops("sprites.json", "size")),
        ("a sprite nothing uses", "sprites.json", Set("spare", "{ \"shape\": \"circle\", \"fill\": \"#FFFFFF\" }"), Outcome.Plays),
    ];

    /// <summary>
    /// Runs one row per test, so a failing edit does not hide the rows after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(StopCases))]
    public void EachChangeStopsTheBootNamingFileAndField(string name, string file, (string Path, string? Value)[] changes, Outcome outcome) =>
        Check(name, file, changes, outcome);

    /// <summary>
    /// Runs one case from copy to clean-up, and is internal so that the playing classes can share
    /// it. The edit is made before the game sees the folder, because the content is read at boot.
    /// </summary>
    internal static void Check(string name, string file, (string Path, string? Value)[] changes, Outcome outcome)
    {
        var folder = GameContentCopy.Create();
        try
        {
            // The file's path in the row is relative to the content folder, so the edit falls on
            // the copy and the shipped content stays as it is.
            Mutate(Path.Combine(folder, file), changes);
            if (outcome.File == null)
                AssertPlays(name, folder);
            else
                AssertStops(name, folder, outcome);
        }
        finally
        {
            // Runs after a failed assertion as well. In a playing case the harness has already
            // been disposed by then, since AssertPlays holds it in a using declaration.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Boots on the edited folder without a game window or harness; a stopping case never needs to
    /// get beyond the load.
    /// </summary>
    private static void AssertStops(string name, string folder, Outcome outcome)
    {
        // The settings folder lies inside the copy and disappears with it, so no saved data
        // carries over to another case.
        var data = Path.Combine(folder, "data");
        var setup = GameSetup.Load(folder, new PlayerSettingsStore(data), new LaunchOptions(false), new Contexts(), data);

        // Load returns the problem instead of throwing it. If the edit was accepted, ContentError
        // is null and the type check fails the test.
        var error = Assert.IsType<ContentException>(setup.ContentError);
        // One matching error is enough, since a single edit may cause several. It must name the
        // file exactly and contain the expected fragment in its field path or message; for
        // sounds.json the fragment is often message text such as 'duration'. An error under
        // config/ must also name the asset, while tables such as sounds.json and sprites.json may
        // leave that out.
        Assert.True(error.Errors.Any(e => e.File == outcome.File && $"{e.FieldPath} {e.Message}".Contains(outcome.Field!, StringComparison.Ordinal)
                && (e.AssetName != null || !e.File.StartsWith("config/", StringComparison.Ordinal))),
            $"{name}: expected a problem in {outcome.File} at {outcome.Field}, got\n{error.Message}");
    }

    /// <summary>
    /// Shows that an edit is harmless by using the content, not only by loading it: boot, main
    /// menu, one level to its end, and no error noted by the host on the way.
    /// </summary>
    private static void AssertPlays(string name, string folder)
    {
        using var game = new GameHarness(contentFolder: folder);
        // Checked before going to the menu, so an edit that is wrongly refused fails with the
        // content error's own text.
        Assert.True(game.Setup.ContentError == null, $"{name}: {game.Setup.ContentError?.Message}");
        game.BootToMainMenu();

        new LevelPlaythrough(game, OfferAnswer.ChooseBest).PlayToTheEnd();

        // Playing to the end does not by itself prove that nothing went wrong, so the errors
        // gathered by the host are checked as well and printed with the case's name.
        Assert.True(game.Host.Errors.Count == 0, $"{name}: {string.Join("\n", game.Host.Errors)}");
    }

    /// <summary>
    /// Applies the changes one after another to the parsed tree and writes the file once at the
    /// end. Later changes see the earlier ones: the sound file cases first remove layers from the
    /// first sound and then give that same sound a file.
    /// </summary>
    private static void Mutate(string path, (string Path, string? Value)[] changes)
    {
        // Lets the test parse tables that contain comments or trailing commas. Neither is in the
        // text written back, because it is produced from the tree.
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: options)!;
        foreach (var (at, value) in changes)
        {
            var steps = at.Split('/');
            // Walks all steps but the last, which names what is changed inside the node reached.
            // In assets/{WaveConfig}/content/0/enemy the walk ends at the first encounter and
            // enemy is the last step. A path of one step, such as panel, leaves nothing to walk,
            // and the parent is the root.
            var parent = steps[..^1].Aggregate(root, Step);
            var last = steps[^1];
            // The value is JSON text, not a plain string: "3" gives a number, and a string needs
            // its own quotes inside, as in "\"fast\"".
            var replacement = value == null ? null : JsonNode.Parse(value);
            // In a list the last step is an index. Setting it replaces an element that is already
            // there, as configs/0 does; an index past the end throws instead of adding one.
            if (parent is JsonArray list)
            {
                if (value == null)
                    list.RemoveAt(int.Parse(last, System.Globalization.CultureInfo.InvariantCulture));
                else
                    list[int.Parse(last, System.Globalization.CultureInfo.InvariantCulture)] = replacement;
            }
            else
            {
                var obj = parent.AsObject();
                var key = last == "*" ? obj.First().Key : last;
                // Removing a field that is not there fails the test. Without this, a path gone
                // stale would leave the content unchanged, and a playing case would pass without
                // testing anything. Setting has no such check, because some rows add an entry on
                // purpose, such as spare or long0.
                if (value == null)
                    Assert.True(obj.Remove(key), $"{path}: no '{at}' to remove");
                else
                    obj[key] = replacement;
            }
        }
        File.WriteAllText(path, root.ToJsonString());
    }

    /// <summary>
    /// Takes one step down the tree and throws when there is nothing there, so a path that no
    /// longer fits the content fails with the step's name or as an empty search.
    /// </summary>
    private static JsonNode Step(JsonNode node, string step)
    {
        if (step.StartsWith('{'))
        {
            // Splits at the first colon only, so a name may contain further colons: {Skin:Ranger}
            // gives Skin and Ranger, and {WaveConfig} gives one part. A slash cannot be part of a
            // name, because the path has been split on slashes already.
            var selector = step.Trim('{', '}').Split(':', 2);
            // The word code is a special case for localization.json, whose rows are found by code
            // and not by type: {code:menu.dungeon} looks for code equal to menu.dungeon. Otherwise
            // the first part is compared with type and the second, if given, with name.
            var (key, wanted, named) = selector[0] == "code" ? ("code", selector[1], (string?)null) : ("type", selector[0], selector.Length > 1 ? selector[1] : null);
            // Takes the first match in file order, so a row without a name edits whichever asset
            // of that type comes first. Entries that lack the key are passed over, and First
            // throws if none matches.
            return node.AsArray().First(n => n![key]?.GetValue<string>() == wanted && (named == null || n["name"]?.GetValue<string>() == named))
                ?? throw new InvalidOperationException($"no {step}");
        }
        // A plain step in a list is a position counted from 0, as in enemies/1 for the second
        // enemy.
        if (node is JsonArray array)
            return array[int.Parse(step, System.Globalization.CultureInfo.InvariantCulture)]!;
        var obj = node.AsObject();
        // The star takes the first property in file order. Several sound cases expect the message
        // to name spinTick, so they hold only while spinTick is the first sound in sounds.json.
        return (step == "*" ? obj.First().Value : obj[step]) ?? throw new InvalidOperationException($"no '{step}'");
    }
}

/// <summary>
/// The changes of the table that the game must play with: each boots and plays a level to its end. A case takes
/// seconds and xUnit runs one class's tests in turn, so the table is dealt over three classes that run side by side.
/// </summary>
public sealed class ContentMutationPlayTestsFirst
{
    /// <summary>
    /// The last two arguments are this class's share, counted from 0, and the number of shares. The
    /// three classes must give different shares of the same number.
    /// </summary>
    public static IEnumerable<object?[]> Cases => Shards.Of(ContentMutationTests.PlayCases, 0, 3);

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachChangePlaysALevelToItsEnd(string name, string file, (string Path, string? Value)[] changes, ContentMutationTests.Outcome outcome) =>
        ContentMutationTests.Check(name, file, changes, outcome);

    /// <summary>
    /// Guards the split: a class given the wrong share would otherwise drop or repeat cases without
    /// any test failing. A fourth class would need its own share, a new number of shares in the
    /// others and a place in the list below.
    /// </summary>
    [Fact]
    public void TheShardsTakeEveryCaseOnce()
    {
        var dealt = new[] { Cases, ContentMutationPlayTestsSecond.Cases, ContentMutationPlayTestsThird.Cases }.SelectMany(rows => rows)
            .Select(row => (string)row[0]!);
        // Both sides are sorted, so how the rows are dealt does not matter, but a name missing or
        // dealt twice makes the lists differ. Cases are known here by name alone, so names in the
        // table should stay distinct.
        Assert.Equal(ContentMutationTests.PlayCases.Select(row => (string)row[0]!).Order(), dealt.Order());
    }
}

/// <summary>
/// Plays the second share of the harmless edits; it is a class of its own only so that xUnit can
/// run it beside the other two.
/// </summary>
public sealed class ContentMutationPlayTestsSecond
{
    /// <summary>
    /// Share 1 of 3; the shares are counted from 0.
    /// </summary>
    public static IEnumerable<object?[]> Cases => Shards.Of(ContentMutationTests.PlayCases, 1, 3);

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachChangePlaysALevelToItsEnd(string name, string file, (string Path, string? Value)[] changes, ContentMutationTests.Outcome outcome) =>
        ContentMutationTests.Check(name, file, changes, outcome);
}

/// <summary>
/// Plays the last share of the harmless edits, through the same Check as the other two classes.
/// </summary>
public sealed class ContentMutationPlayTestsThird
{
    /// <summary>
    /// Share 2 of 3, the highest number a split into three allows.
    /// </summary>
    public static IEnumerable<object?[]> Cases => Shards.Of(ContentMutationTests.PlayCases, 2, 3);

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachChangePlaysALevelToItsEnd(string name, string file, (string Path, string? Value)[] changes, ContentMutationTests.Outcome outcome) =>
        ContentMutationTests.Check(name, file, changes, outcome);
}
