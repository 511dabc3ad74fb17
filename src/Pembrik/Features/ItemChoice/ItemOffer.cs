using Pembrik.Content.Configs;

namespace Pembrik.Features.ItemChoice;

/// <summary>
/// The offer on screen. An offer is answered once, by a choice or a skip: whatever is pressed after that,
/// while the screen is still fading away, changes nothing, so the combat clock moves on only once per offer.
/// </summary>
public sealed class ItemOffer
{
    private readonly List<CellItemConfig> _items = new();

    /// <summary>The items of the current offer, in button order; fewer than three when the pool ran short.</summary>
    public IReadOnlyList<CellItemConfig> Items => _items;

    /// <summary>An offer is on screen and has not been answered yet.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The item the button at <paramref name="index"/> offers now, or null for a button with nothing to offer.</summary>
    public CellItemConfig? ItemAt(int index) => index >= 0 && index < _items.Count ? _items[index] : null;

    /// <summary>Shows a new offer (also after a reroll); the previous one is forgotten.</summary>
    public void Open(IEnumerable<CellItemConfig> items)
    {
        _items.Clear();
        _items.AddRange(items);
        IsOpen = true;
    }

    /// <summary>Takes the answer to the open offer; false when there is none or it was answered already.</summary>
    public bool TryAnswer()
    {
        if (!IsOpen)
            return false;
        IsOpen = false;
        return true;
    }
}
