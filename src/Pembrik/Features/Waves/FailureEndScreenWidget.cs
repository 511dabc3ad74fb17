/*
 * Fills the end screen when the game state becomes GameOver and ignores other states. Init
 * registers the widget as a listener on a meta entity; OnAnyGameState then takes the wave from the
 * game context and the wave count from WaveCourse. The labels and the bar are optional, and an
 * unset one is skipped.
 */
using System.Globalization;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Waves;

/// <summary>
/// How far a lost run came: the level, the waves cleared of all, a bar, and a point per wave. The level is named
/// with the same number the menu and the HUD give it.
/// </summary>
public sealed class FailureEndScreenWidget : Behaviour, IAnyGameStateListener
{
    public const string WaveFormat = "{0}/{1}";

    public Image? progressBar;
    public Label? waveCounter;
    public Label? chapterText;
    public List<ProgressPointWidget> wavePoints = new();

    private Contexts _contexts = null!;
    private LevelService _levels = null!;

    private LocalizationService? _localization;

    [Inject]
    public void Init(Contexts contexts, LevelService levels, LocalizationService? localization = null)
    {
        _localization = localization;
        _contexts = contexts;
        _levels = levels;
        contexts.meta.CreateEntity().AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.GameOver)
            return;
        // The zero-based index of the wave being fought equals the number of waves before it, so a
        // loss at index 2 of 5 shows "2/5" and fills the bar to 0.4.
        var cleared = _contexts.game.hasWave ? _contexts.game.wave.waveIndex : 0;
        var waves = WaveCourse.WavesOf(_contexts).Count;
        if (chapterText is not null && _contexts.meta.hasCurrentLevel)
            chapterText.Text = LevelWords.Current(_levels, _localization);
        if (waveCounter is not null)
            waveCounter.Text = string.Format(CultureInfo.InvariantCulture, WaveFormat, cleared, waves);
        if (progressBar is not null)
            progressBar.FillAmount = waves == 0 ? 0f : (float)cleared / waves;
        // Points past the level's wave count are hidden. At index 2 of 5, points 0 and 1 are
        // completed, 2 is current, 3 and 4 are unmarked.
        for (var i = 0; i < wavePoints.Count; i++)
        {
            var point = wavePoints[i];
            point.SceneObject.SetActive(i < waves);
            if (i < cleared)
                point.MarkAsCompleted();
            else if (i == cleared)
                point.MarkAsCurrent();
            else
                point.Unmark();
        }
    }
}
