/*
 * Keeps labels in step with the character's level. The base class listens for progression, game
 * state and language changes, and all of them end in Show, which asks the subclass for its text
 * through TextFor. Subclasses supply only that text. CharacterLevels turns the stored level into
 * the number players see.
 */
using System.Globalization;
using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression;

namespace Pembrik.Features.UpgradeTree;

/// <summary>A label that follows the character's progression and is refreshed when gameplay begins.</summary>
public abstract class CharacterProgressionLabel : ListeningView, IAnyCharacterProgressionListener, IAnyGameStateListener
{
    private Label? _label;

    protected CharacterProgressionService Progression { get; private set; } = null!;

    private Contexts _contexts = null!;

    private LocalizationService? _languages;
    private Action? _relabel;

    [Inject]
    public void Init(Contexts contexts, CharacterProgressionService progression, LocalizationService? localization = null)
    {
        _contexts = contexts;
        _languages = localization;
        // Held in a field because OnDestroy has to remove the same delegate that was added here.
        _relabel = () =>
        {
            if (_contexts.meta.hasCharacterProgression)
                Show(_contexts.meta.characterProgression.characterLevel);
        };
        localization?.OnLanguageChange.Add(_relabel);
        // Must be set before the first Show below, since DefenceLevelWidget reads it in TextFor.
        Progression = progression;
        _label = GetComponent<Label>();
        var listener = Listen(contexts);
        listener.AddAnyCharacterProgressionListener(this);
        listener.AddAnyGameStateListener(this);
        if (contexts.meta.hasCharacterProgression)
            Show(contexts.meta.characterProgression.characterLevel);
    }

    public void OnAnyCharacterProgression(MetaEntity entity, int characterLevel, int attackStatLevel, int defenceStatLevel, int healthStatLevel) =>
        Show(characterLevel);

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        // Covers text that depends on more than the level, such as the defence with its perk
        // boost, by asking for it afresh when a run starts.
        if (current == GameState.Gameplay && _contexts.meta.hasCharacterProgression)
            Show(_contexts.meta.characterProgression.characterLevel);
    }

    /// <summary>
    /// Gets the stored level, which starts at 0. An implementation may ignore it and read
    /// Progression instead, as DefenceLevelWidget does.
    /// </summary>
    protected abstract string TextFor(int characterLevel);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Without this, a language change after the label's end would still call Show on it.
        if (_relabel != null)
            _languages?.OnLanguageChange.Remove(_relabel);
    }

    private void Show(int characterLevel)
    {
        if (_label != null)
            _label.Text = TextFor(characterLevel);
    }
}

/// <summary>The character's defence, perk boost included.</summary>
public sealed class DefenceLevelWidget : CharacterProgressionLabel
{
    protected override string TextFor(int characterLevel) => Progression.GetDefence().ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// "Lv.N" of the character, counted from 1 as the level-up popup counts it, so both read the same number.
/// </summary>
public sealed class PlayerLevelWidget : CharacterProgressionLabel
{
    public const string Format = "Lv.{0}";

    /// <summary>
    /// Injected a second time because the base class keeps its own reference private.
    /// </summary>
    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    protected override string TextFor(int characterLevel) => _localization.OrFormat("level.short", Format, CharacterLevels.Shown(characterLevel));
}

/// <summary>How a stored character level (the first is 0) is numbered for the player.</summary>
public static class CharacterLevels
{
    /// <summary>
    /// Stored level 0 is shown as 1, and 4 as 5. The level label and the level-up popup both go
    /// through here, so a change reaches both.
    /// </summary>
    public static int Shown(int storedLevel) => storedLevel + 1;
}
