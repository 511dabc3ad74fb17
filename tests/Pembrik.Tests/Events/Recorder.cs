/*
 * Turns event callbacks into lines of text that a test can compare as one list. Each callback
 * builds a short text from the event and its entity or value, and Record puts the recorder's name
 * in front. Several recorders can share a log, which then shows the order of calls across them.
 */
using Pembrik.Content.Configs;

namespace Pembrik.Tests.Events;

/// <summary>A listener of several events that writes each call to a shared log; an optional action runs inside the call.</summary>
sealed class Recorder(string name, List<string> log) :
    IAnyHealthListener, IHealthListener, IAnyPausedListener, IAnyPausedRemovedListener,
    ICellItemListener, ICellItemRemovedListener, IAnyGameStateListener, IAnyStoredResourcesListener
{
    /// <summary>
    /// Runs on each call until it is cleared, which it may do from inside itself.
    /// </summary>
    public Action? During { get; set; }

    void Record(string text)
    {
        // Written before the action runs, so the entry stands even if the action destroys the
        // entity or removes listeners.
        log.Add(name + ":" + text);
        During?.Invoke();
    }

    public void OnAnyHealth(GameEntity entity, int value) => Record("AnyHealth " + entity.CreationIndex + "=" + value);

    public void OnHealth(GameEntity entity, int value) => Record("Health " + entity.CreationIndex + "=" + value);

    public void OnAnyPaused(GameEntity entity) => Record("AnyPaused " + entity.CreationIndex);

    public void OnAnyPausedRemoved(GameEntity entity) => Record("AnyPausedRemoved " + entity.CreationIndex);

    public void OnCellItem(GameEntity entity, CellItemConfig cellItemConfig, GameEntity itemDataE) => Record("CellItem " + cellItemConfig.displayName);

    public void OnCellItemRemoved(GameEntity entity) => Record("CellItemRemoved " + entity.CreationIndex);

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => Record("AnyGameState " + current);

    /// <summary>
    /// The dictionary must hold a Coin entry, or the indexer throws.
    /// </summary>
    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Record("AnyStoredResources " + values[ResourceType.Coin]);
}
