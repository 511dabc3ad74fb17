/*
 * Switches the sub-state between None and ItemRemove on a click, and listens on the meta context
 * to show its object only in None.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Backpack;

/// <summary>A toggle into and out of the discard mode; shown only while browsing.</summary>
public sealed class RemoveItemsSubstateButton : Behaviour, IAnyGameSubStateListener, IPointerClickHandler
{
    public Label? buttonTMP;

    private GameStateService _gameState = null!;
    private readonly ListenerEntity _listener = new();

    [Inject]
    public void Init(Contexts contexts, GameStateService gameState)
    {
        _gameState = gameState;
        _listener.Get(contexts.meta).AddAnyGameSubStateListener(this);
    }

    /// <summary>
    /// Decides from the sub-state at the click: ItemRemove leads to None, any other value to
    /// ItemRemove.
    /// </summary>
    public void OnPointerClick(PointerEventData data) =>
        _gameState.SetSubState(_gameState.CurrentSubState == GameSubState.ItemRemove ? GameSubState.None : GameSubState.ItemRemove);

    /// <summary>
    /// Hiding the object keeps the subscription, which only OnDestroy releases, so a later change
    /// to None can show it again.
    /// </summary>
    public void OnAnyGameSubState(MetaEntity entity, GameSubState current, GameSubState previous) =>
        SceneObject.SetActive(current == GameSubState.None);

    protected override void OnDestroy() => _listener.Release();
}
