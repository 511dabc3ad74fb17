/*
 * Shows the wave count, a progress slider and the level numbers at its two ends. Init registers
 * for game state changes, and entering gameplay makes sure a wave listener exists on the game
 * context. Each wave change then arrives at OnAnyWave, which redraws through ShowProgress and
 * ShowEnds. Both remember what they last drew, so the texts can be redrawn without a new wave
 * event.
 */
using System.Globalization;
using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Waves;

/// <summary>
/// The way through the level: "wave: p/n" over a bar from this level ("Lv 2") to the next one ("Lv 3"). The wave
/// listener sits on a game entity, which goes with the stage, so it is made again on each entry into gameplay.
/// </summary>
public sealed class WaveDisplayWidget : Behaviour, IAnyGameStateListener, IAnyWaveListener
{
    /// <summary>
    /// WaveProgressLabel has the same fallback text and key, so the two should change together.
    /// </summary>
    public const string Format = "wave: {0}/{1}";
    public const string FormatKey = "hud.wave";

    /// <summary>An end of the bar: a level's number, said to be one.</summary>
    public const string LevelFormat = "Lv {0}";
    public const string LevelFormatKey = "hud.wave.level";

    public Label? waveText;
    public Label? currentDungeon;
    public Label? nextDungeon;
    public Slider? progress;

    private Contexts _contexts = null!;
    private LevelService _levels = null!;
    private ListenerEntity _waveListener = null!;

    private LocalizationService? _localization;
    /// <summary>
    /// The last drawn wave and level, kept for the localization callback, which has no event to
    /// read them from.
    /// </summary>
    private int _shownWave;
    private int _shownLevel = 1;

    [Inject]
    public void Init(Contexts contexts, LevelService levels, LocalizationService? localization = null)
    {
        _localization = localization;
        _contexts = contexts;
        _levels = levels;
        _waveListener = new ListenerEntity(this);
        contexts.meta.CreateEntity().AddAnyGameStateListener(this);
        // The callback reads _contexts and _localization through the Show methods, so both fields
        // are set before it is handed over.
        localization.Follow(this, () =>
        {
            ShowProgress(_shownWave);
            ShowEnds(_shownLevel);
        });
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
            return;
        // A listener that is still live is kept; adding another would be wrong, as one is enough
        // for each wave change.
        if (!_waveListener.IsLive)
            _waveListener.Get(_contexts.game).AddAnyWaveListener(this);
        var game = _contexts.game;
        if (game.hasWave)
            OnAnyWave(game.waveEntity!, game.wave.waveIndex, game.wave.enemyIndex);
        SceneObject.SetActive(game.hasWave);
        ShowProgress(0);
    }

    public void OnAnyWave(GameEntity entity, int waveIndex, int enemyIndex)
    {
        SceneObject.SetActive(_contexts.game.hasWave);
        // Players count from 1, so waveIndex 0 of 4 waves shows 1 and sets the slider to 0.25.
        ShowProgress(waveIndex + 1);
        // The level being played follows the completed ones: with 1 completed, the ends read "Lv
        // 2" and "Lv 3".
        ShowEnds(_levels.GetTotalCompletedLevels() + 1);
    }

    private void ShowEnds(int level)
    {
        _shownLevel = level;
        var format = _localization.Or(LevelFormatKey, LevelFormat);
        if (currentDungeon is not null)
            currentDungeon.Text = TextFormat.Fill(format, level.ToString(CultureInfo.InvariantCulture));
        if (nextDungeon is not null)
            nextDungeon.Text = TextFormat.Fill(format, (level + 1).ToString(CultureInfo.InvariantCulture));
    }

    private void ShowProgress(int wave)
    {
        _shownWave = wave;
        var waves = WaveCourse.WavesOf(_contexts).Count;
        if (waveText is not null)
            waveText.Text = TextFormat.Fill(_localization.Or(FormatKey, Format), wave, waves);
        // The cast avoids integer division, which would give 0 until the last wave, and a level
        // without waves gives 0 instead of dividing by zero.
        progress?.SetValueWithoutNotify(waves == 0 ? 0f : (float)wave / waves);
    }

    /// <summary>
    /// The listener is made in Init, so it is still null if the widget is destroyed before
    /// injection.
    /// </summary>
    protected override void OnDestroy() => _waveListener?.Release();
}
