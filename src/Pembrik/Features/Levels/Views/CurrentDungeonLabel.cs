/*
 * Fills a text format with the running level number. Init takes the format from the localization
 * or the label's own text and subscribes to game state and language changes; Start, a return to
 * the main menu and a language change then all lead to Refresh. Both subscriptions end in
 * OnDestroy.
 */
using System.Globalization;
using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Levels.Views;

/// <summary>Shows which level the player is on, counted over every zone played: its scene text with {0} filled in.</summary>
public sealed class CurrentDungeonLabel : Behaviour, IAnyGameStateListener
{
    private Contexts _contexts = null!;
    private LevelService _levelService = null!;
    private Label _label = null!;
    private string _format = "";
    private ListenerEntity? _listener;
    private LocalizationService? _localization;
    private Action? _relabel;

    /// <summary>The key of the text in the player's language; the label's own text is the format without it.</summary>
    public string formatKey = "";

    [Inject]
    public void Init(Contexts contexts, LevelService levelService, LocalizationService? localization = null)
    {
        _contexts = contexts;
        _levelService = levelService;
        _label = GetComponent<Label>() ?? throw new InvalidOperationException($"'{Name}' needs a label.");
        _format = localization.Or(formatKey, _label.Text);
        _localization = localization;
        _relabel = () =>
        {
            // The label's text may already hold a number in place of {0}, so the kept format
            // serves as the fallback, not the label.
            _format = localization.Or(formatKey, _format);
            Refresh();
        };
        localization?.OnLanguageChange.Add(_relabel);
        _listener = new ListenerEntity(this);
        _listener.Get(_contexts.meta).AddAnyGameStateListener(this);
    }

    protected override void Start() => Refresh();

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.MainMenu)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        // Until both a level and a zone are set there is nothing to count, and the label keeps its
        // text.
        if (_contexts.meta.hasCurrentLevel && _contexts.meta.hasCurrentZone)
        {
            // The total counts the levels before the current one, so 12 completed levels show as
            // 13.
            _label.Text = TextFormat.Fill(_format, _levelService.GetTotalCompletedLevels() + 1);
        }
    }

    protected override void OnDestroy()
    {
        _listener?.Release();
        // Removal needs the same delegate instance that was added, hence the field; it is null if
        // Init never ran.
        if (_relabel != null)
            _localization?.OnLanguageChange.Remove(_relabel);
    }
}
