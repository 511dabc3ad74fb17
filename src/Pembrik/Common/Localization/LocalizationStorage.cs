namespace Pembrik.Common.Localization;

/// <summary>The localization table as shipped: its rows in table order.</summary>
public sealed class LocalizationStorage(IReadOnlyList<LocalizationElement> localizations)
{
    public IReadOnlyList<LocalizationElement> localizations { get; } = localizations;
}
