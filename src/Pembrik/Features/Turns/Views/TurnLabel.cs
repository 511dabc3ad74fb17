using System.Numerics;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Turns.Views;

/// <summary>
/// Pops "New turn" up when the turn comes back to the player, from the second player turn of a run on: the first
/// one needs no announcement.
/// </summary>
public sealed class TurnLabel : Behaviour, IAnyTurnListener
{
    public const string Text = "New turn";

    /// <summary>The row of <see cref="Text"/> in the table.</summary>
    public const string TextCode = "hud.turn.new";

    public Color playerMat = Color.FromHex("#FFD166");
    public Color enemyMat = Color.FromHex("#EF476F");
    public float showTime = 0.9f;

    private Contexts _contexts = null!;
    private LocalizationService? _localization;
    private Label? _label;
    private Sequence? _animation;

    [Inject]
    public void Init(Contexts contexts, LocalizationService? localization = null)
    {
        _contexts = contexts;
        _localization = localization;
        _label = SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        Transform.LocalScale = Vector3.Zero;
        contexts.meta.CreateEntity().AddAnyTurnListener(this);
        // The call may be up when the game is paused and the language switched.
        ShowText();
        _localization.Follow(this, ShowText);
    }

    private void ShowText()
    {
        if (_label is not null)
            _label.Text = _localization.Or(TextCode, Text);
    }

    public void OnAnyTurn(MetaEntity entity, TurnType value)
    {
        var meta = _contexts.meta;
        if (value != TurnType.Player || !meta.hasTurnCount || meta.turnCount.value <= 0)
            return;
        if (_label is not null)
            _label.Color = playerMat;
        Transform.LocalScale = Vector3.Zero;
        Restart();
    }

    /// <summary>Whether the announcement is on screen.</summary>
    public bool IsShowing => _animation is { IsActive: true };

    private void Restart()
    {
        _animation?.Kill();
        var t = Transform;
        var tweens = Runtime.Tweens;
        _animation = tweens.Sequence()
            .Append(tweens.To(() => t.LocalScale, s => t.LocalScale = s, Vector3.One, 0.25f).SetEase(Ease.OutBack))
            .AppendInterval(showTime)
            .Append(tweens.To(() => t.LocalScale, s => t.LocalScale = s, Vector3.Zero, 0.2f).SetEase(Ease.InQuad));
    }
}
