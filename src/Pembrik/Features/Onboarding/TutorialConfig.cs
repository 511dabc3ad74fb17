using Pembrik.Content;

namespace Pembrik.Features.Onboarding;

/// <summary>Where a tutorial starts: when the main menu opens, or when gameplay begins, at its zone and level.</summary>
public enum TutorialStart
{
    MainMenu,
    Level,
}

/// <summary>What one scripted step of a tutorial does; each becomes one or a few tutorial steps in the scene.</summary>
public enum TutorialStepKind
{
    /// <summary>A text over a dimmed screen; a click moves on.</summary>
    Message,

    /// <summary>A text with its target framed and everything else dimmed; a click moves on.</summary>
    Highlight,

    /// <summary>The target framed and pulsing with a text beside it; only the target can be clicked, and clicking it moves on.</summary>
    Press,

    /// <summary>Waits a number of seconds, with or without letting the player play on.</summary>
    Wait,

    /// <summary>Waits for the game to enter a state.</summary>
    WaitForState,

    /// <summary>Waits for the level to be won.</summary>
    WaitForSuccess,

    /// <summary>Waits for a level load to be asked for.</summary>
    WaitForLevelLoad,

    /// <summary>Sets the game's time scale; it goes back to 1 when the tutorial ends.</summary>
    TimeScale,
}

/// <summary>Where a step's text box sits on the screen, chosen to keep its target in sight.</summary>
public enum TutorialTextPlace
{
    Top,
    Middle,
    Bottom,
}

/// <summary>One scripted step of a tutorial.</summary>
public sealed class TutorialStepConfig
{
    public TutorialStepKind kind;

    /// <summary>What the step says (Message, Highlight, Press); may use glyph tags such as [glyph.star].</summary>
    public string text = "";

    /// <summary>The key of the tutorial target the step frames (Highlight, Press).</summary>
    public string target = "";

    public TutorialTextPlace place = TutorialTextPlace.Middle;

    /// <summary>A marker over the player's character while the text shows.</summary>
    public bool markPlayer;

    [Bounds(0, Limits.Seconds)]
    public float seconds;
    public bool allowGameplay;
    public GameState state;
    [Bounds(0, 10)]
    public float scale = 1f;
}

/// <summary>A tutorial: its stored key, where it starts and its steps in order.</summary>
public sealed class TutorialConfig : ConfigAsset
{
    /// <summary>Stored as finished under "pbk.tutorial_" followed by this key.</summary>
    public string uniqueKey = "";

    public TutorialStart startsIn = TutorialStart.Level;
    [Bounds(0, Limits.Count)]
    public int zoneNumber;
    [Bounds(0, Limits.Count)]
    public int levelNumber;
    public List<TutorialStepConfig> steps = new();
}
