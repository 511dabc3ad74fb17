
namespace Pembrik.Content.Items;

/// <summary>Gives several items at once, in list order; nested bundles give their own contents in turn.</summary>
public sealed class BundleItem : Item
{
    public List<Item> items = new();

    /// <summary>Grants every item. A bundle whose bundles loop, however deeply, is refused before anything is given.</summary>
    public override void Grant()
    {
        if (FindCycle(this, []) is { } path)
        {
            throw new InvalidOperationException($"Bundle '{name}' cannot be granted: its bundles loop ({path}).");
        }
        foreach (var item in items)
        {
            item.Grant();
        }
    }

    /// <summary>The chain of bundle names that leads back to one already open, or null when there is none.</summary>
    internal static string? FindCycle(BundleItem bundle, List<BundleItem> open)
    {
        if (open.Contains(bundle))
        {
            return string.Join(" > ", open.Select(b => b.name).Append(bundle.name));
        }
        open.Add(bundle);
        foreach (var nested in bundle.items.OfType<BundleItem>())
        {
            if (FindCycle(nested, open) is { } path)
            {
                return path;
            }
        }
        open.RemoveAt(open.Count - 1);
        return null;
    }
}

/// <summary>Stops the boot on a bundle that leads into a loop of bundles: granting it would never end.</summary>
public sealed class BundleItemValidator : ContentValidator<BundleItem>
{
    protected override void Validate(BundleItem asset, ValidationContext context)
    {
        if (BundleItem.FindCycle(asset, []) is { } path)
        {
            context.Report(asset, nameof(BundleItem.items), $"the bundles loop, so granting it would never end: {path}");
        }
    }
}
