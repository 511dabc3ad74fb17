using System.Globalization;
using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Resources.Views;

/// <summary>
/// On entering game over: the run's tally of one resource ("0" before any run) followed by an icon text.
/// Other state changes leave it as it is.
/// </summary>
public abstract class RoundAmountAtGameOverLabel : ListeningView, IAnyGameStateListener
{
    /// <summary>Text put after the number, e.g. an icon tag.</summary>
    public string iconToApped = "";

    /// <summary>The key of the text after the number in the player's language; <see cref="iconToApped"/> without a table.</summary>
    public string suffixKey = "";

    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    private Contexts _contexts = null!;
    private Label? _label;

    protected abstract ResourceType Type { get; }

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _label = GetComponent<Label>();
        Listen(contexts).AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.GameOver || _label is null)
            return;
        var amount = _contexts.meta.hasRoundResources ? _contexts.meta.roundResources.values.GetValueOrDefault(Type) : 0;
        _label.Text = amount.ToString(CultureInfo.InvariantCulture) + _localization.Or(suffixKey, iconToApped);
    }
}

/// <summary>The run's coins, shown at game over.</summary>
public sealed class RoundCoinsLabel : RoundAmountAtGameOverLabel
{
    protected override ResourceType Type => ResourceType.Coin;
}

/// <summary>The run's gems, shown at game over.</summary>
public sealed class RoundGemsLabel : RoundAmountAtGameOverLabel
{
    protected override ResourceType Type => ResourceType.Gem;
}
