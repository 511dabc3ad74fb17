/*
 * Rewrites a label each time the current level changes. Init needs a Label on the same object and
 * throws without one; the listener it registers is released in OnDestroy.
 */
using System.Globalization;
using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Levels.Views;

/// <summary>The level number, within its zone or counted over every zone, plus an offset.</summary>
public sealed class LevelLabel : Behaviour, IAnyCurrentLevelListener
{
    public enum Mode
    {
        Absolute = 0,
        WithinZone = 1,
    }

    public Mode mode;

    public int offset;

    private Label _label = null!;
    private LevelService _levelService = null!;
    private ListenerEntity? _listener;

    [Inject]
    public void Init(Contexts contexts, LevelService levelService)
    {
        _levelService = levelService;
        _label = GetComponent<Label>() ?? throw new InvalidOperationException($"'{Name}' needs a label.");
        _listener = new ListenerEntity(this);
        _listener.Get(contexts.meta).AddAnyCurrentLevelListener(this);
    }

    public void OnAnyCurrentLevel(MetaEntity entity, int number, LevelConfig levelConfig)
    {
        // The number is a zero-based index into the zone's levels, so an offset of 1 shows the
        // first level as 1. The absolute mode ignores it and asks the level service for the levels
        // completed before.
        var shown = mode == Mode.WithinZone ? number : _levelService.GetTotalCompletedLevels();
        _label.Text = (shown + offset).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy() => _listener?.Release();
}
