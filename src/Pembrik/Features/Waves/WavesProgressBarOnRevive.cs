/*
 * Redraws the run's progress on each game sub-state change, whichever sub-state is entered. Init
 * registers the widget through the listening base class, and OnAnyGameSubState reads the current
 * wave and the level's wave count afresh, so nothing is cached between calls. Unset labels and bar
 * are skipped.
 */
using System.Globalization;
using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Ui;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Waves;

/// <summary>On the revive offer: how far the run got, as the chapter, "wave/waves" and a filled bar.</summary>
public sealed class WavesProgressBarOnRevive : ListeningView, IAnyGameSubStateListener
{
    public const string CounterFormat = "{0}/{1}";

    public Image? progressBar;
    public Label? waveCounter;
    public Label? chapterText;

    private Contexts _contexts = null!;
    private LevelService _levels = null!;

    private LocalizationService? _localization;

    [Inject]
    public void Init(Contexts contexts, LevelService levels, LocalizationService? localization = null)
    {
        _localization = localization;
        _contexts = contexts;
        _levels = levels;
        Listen(contexts).AddAnyGameSubStateListener(this);
    }

    public void OnAnyGameSubState(MetaEntity entity, GameSubState current, GameSubState previous)
    {
        // The zero-based index serves as the number of waves already passed: in the first of 5
        // waves the counter reads "0/5", in the third "2/5". WaveDisplayWidget adds one because it
        // numbers the wave begun.
        var wave = _contexts.game.hasWave ? _contexts.game.wave.waveIndex : 0;
        var waves = WaveCourse.WavesOf(_contexts).Count;
        if (chapterText != null && _contexts.meta.hasCurrentLevel)
            // Named as the menu, the HUD and the defeat card name it.
            chapterText.Text = LevelWords.Current(_levels, _localization);
        if (waveCounter != null)
            waveCounter.Text = string.Format(CultureInfo.InvariantCulture, CounterFormat, wave, waves);
        if (progressBar != null)
            progressBar.FillAmount = Progress.Fraction(wave, waves);
    }
}
