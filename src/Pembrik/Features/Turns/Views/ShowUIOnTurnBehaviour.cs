/*
 * Switches the CanvasGroup on its own object on or off by comparing the current turn with its
 * configured side, at Init and on later turn changes. Without a group it does nothing.
 */
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Turns.Views;

/// <summary>Shows its part of the interface only during its side's turn.</summary>
public sealed class ShowUIOnTurnBehaviour : Behaviour, IAnyTurnListener
{
    public TurnType type;

    private CanvasGroup? _group;

    [Inject]
    public void Init(Contexts contexts)
    {
        _group = SceneObject.GetComponent<CanvasGroup>();
        contexts.meta.CreateEntity().AddAnyTurnListener(this);
        // If no turn is set yet, the group keeps the state it has in the scene until the first
        // turn arrives.
        if (contexts.meta.hasTurn)
            OnAnyTurn(contexts.meta.turnEntity!, contexts.meta.turn.value);
    }

    public void OnAnyTurn(MetaEntity entity, TurnType value) => _group?.SetActive(value == type);
}
