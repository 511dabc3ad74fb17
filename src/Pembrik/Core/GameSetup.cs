using System.Security.Cryptography;
using Pembrik.Common.AppEvents;
using Pembrik.Common.Localization;
using Pembrik.Content;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Engine.Storage;
using Pembrik.Features.GameConfig;

namespace Pembrik.Core;

/// <summary>
/// What one running game is made of before its scenes exist: its contexts, stored settings, launch options and
/// loaded content. Content that failed to load is kept as the error, so the boot can show it on screen.
/// </summary>
public sealed class GameSetup
{
    private GameSetup(Contexts contexts, IPlayerSettings settings, LaunchOptions options, string dataFolder,
        string contentFolder, ContentDatabase? content, LocalizationStorage? localization, Exception? contentError)
    {
        Localization = localization ?? new LocalizationStorage([]);
        DataFolder = dataFolder;
        ContentFolder = contentFolder;
        Console = options.IsDevelopment ? new DebugConsole() : null;
        Contexts = contexts;
        Settings = settings;
        Options = options;
        Content = content;
        ContentError = contentError;
    }

    public Contexts Contexts { get; }

    public IPlayerSettings Settings { get; }

    public LaunchOptions Options { get; }

    /// <summary>Where the game keeps its files besides the stored settings (the mission event log).</summary>
    public string DataFolder { get; }

    /// <summary>The content folder the game was loaded from; the sound and sprite recipes sit there too.</summary>
    public string ContentFolder { get; }

    /// <summary>
    /// The game's shared random generator (the spin, item offers, the coin scatter). A real run seeds it once here
    /// from the system; every other generator of the game is this one or drawn from it.
    /// </summary>
    public Random Random { get; private set; } = new(RandomNumberGenerator.GetInt32(int.MaxValue));

    /// <summary>The development console; none in a normal run.</summary>
    public DebugConsole? Console { get; }

    /// <summary>The runtime's pause and quit notifications as game events (attached when the scenes are registered); the automatic saver listens.</summary>
    public ApplicationEventManager ApplicationEvents { get; } = new();

    /// <summary>The table of the game's visible texts; empty when the content failed to load.</summary>
    public LocalizationStorage Localization { get; }

    /// <summary>The loaded configuration assets; none when they failed to load.</summary>
    public ContentDatabase? Content { get; }

    public Exception? ContentError { get; }

    /// <summary>The configuration map of the loaded content; only when the content loaded.</summary>
    public ABTestConfigMap ConfigMap => Content?.Single<ABTestConfigMap>()
        ?? throw new InvalidOperationException("The content did not load, so there is no configuration.");

    /// <summary>The content folder's sounds when they were made ahead; the core scene makes them from the folder when not.</summary>
    public SoundLibrary? Sounds { get; private set; }

    /// <summary>
    /// Hands the game sounds made ahead from this content folder, so that a host that boots many games on one content
    /// (the tests) synthesises them once; the clips are read-only, so games may share them.
    /// </summary>
    public GameSetup WithSounds(SoundLibrary sounds)
    {
        Sounds = sounds;
        return this;
    }

    /// <summary>Makes every random draw of the game repeatable, for tests and replays.</summary>
    public GameSetup WithRandomSeed(int seed)
    {
        Random = new Random(seed);
        return this;
    }

    /// <summary>Loads the config assets and the text table of the content folder; a content problem is kept, not thrown.</summary>
    public static GameSetup Load(string contentFolder, IPlayerSettings settings, LaunchOptions options, Contexts contexts, string dataFolder)
    {
        try
        {
            var content = GameContent.Load(contentFolder);
            var localization = LocalizationTableLoader.LoadFile(
                Path.Combine(contentFolder, LocalizationTableLoader.FileName), LocalizationInstaller.ShippedLanguages, FilledTexts.ValuesByCode);
            var map = content.Single<ABTestConfigMap>();
            map.Init(settings);
            return new GameSetup(contexts, settings, options, dataFolder, contentFolder, content, localization, null);
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            return new GameSetup(contexts, settings, options, dataFolder, contentFolder, null, null, e);
        }
    }
}
