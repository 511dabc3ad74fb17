using Pembrik.Common.Localization;
using System.Globalization;
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Waves;

/// <summary>
/// "wave: p/n" of the level being played: 0 of n on entering gameplay, then the number of the wave begun. The
/// wave listener sits on a game entity, which goes with the stage, so it is made again on each entry.
/// </summary>
public sealed class WaveProgressLabel : Behaviour, IAnyGameStateListener, IAnyWaveListener
{
    public const string Format = "wave: {0}/{1}";

    public Label? label;

    public const string FormatKey = "hud.wave";

    private Contexts _contexts = null!;
    private string _format = Format;
    private readonly ListenerEntity _metaListener = new();
    private readonly ListenerEntity _waveListener = new();

    [Inject]
    public void Init(Contexts contexts, LocalizationService? localization = null)
    {
        _format = localization.Or(FormatKey, Format);
        _contexts = contexts;
        label ??= SceneObject.GetComponent<Label>();
        _metaListener.Get(contexts.meta).AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
            return;
        if (!_waveListener.IsLive)
            _waveListener.Get(_contexts.game).AddAnyWaveListener(this);
        Show(_contexts.game.hasWave ? _contexts.game.wave.waveIndex + 1 : 0);
    }

    public void OnAnyWave(GameEntity entity, int waveIndex, int enemyIndex) => Show(waveIndex + 1);

    private void Show(int progress)
    {
        if (label is not null)
            label.Text = string.Format(CultureInfo.InvariantCulture, _format, progress, WaveCourse.WavesOf(_contexts).Count);
    }

    protected override void OnDestroy()
    {
        _metaListener.Release();
        _waveListener.Release();
    }
}
