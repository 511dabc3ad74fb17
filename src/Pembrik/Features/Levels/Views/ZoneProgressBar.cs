/*
 * Drives a fixed row of level markers from two notifications: a zone change decides how many
 * markers are visible, a level change decides the state of each. One listener entity carries both
 * subscriptions, so a single release ends them.
 */
using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Levels.Views;

/// <summary>A marker per level of the current zone: those played, the current one, those to come.</summary>
public sealed class ZoneProgressBar : Behaviour, IAnyCurrentLevelListener, IAnyCurrentZoneListener
{
    public List<LevelWidgetView> stageWidgets = new();

    private ListenerEntity? _selfMeta;

    [Inject]
    public void Init(Contexts contexts)
    {
        _selfMeta = new ListenerEntity(this);
        _selfMeta.Get(contexts.meta).AddAnyCurrentLevelListener(this);
        _selfMeta.Get(contexts.meta).AddAnyCurrentZoneListener(this);
    }

    public void OnAnyCurrentLevel(MetaEntity entity, int number, LevelConfig levelConfig)
    {
        for (var i = 0; i < stageWidgets.Count; i++)
        {
            // With number 2 and five markers, 0 and 1 become Previous, 2 Current, 3 and 4 Next;
            // hidden markers get a state too.
            stageWidgets[i].SetState(i < number ? LevelWidgetView.State.Previous
                : i == number ? LevelWidgetView.State.Current
                : LevelWidgetView.State.Next);
        }
    }

    public void OnAnyCurrentZone(MetaEntity entity, int number, ZoneConfig config)
    {
        for (var i = 0; i < stageWidgets.Count; i++)
        {
            // A zone of 3 levels hides the last two of five markers; levels beyond the last marker
            // have none.
            stageWidgets[i].SceneObject.SetActive(i < config.levels.Count);
        }
    }

    protected override void OnDestroy() => _selfMeta?.Release();
}
