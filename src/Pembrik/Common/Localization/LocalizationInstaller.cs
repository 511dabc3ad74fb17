/*
 * Supplies the container with what LocalizationService takes for its languages, table and machine
 * language. The list, the default and the table are bound as ready instances, the service itself
 * as a single shared one.
 */
using Pembrik.Engine.Injection;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Common.Localization;

/// <summary>Binds the languages the build offers, the table and the localization service.</summary>
public sealed class LocalizationInstaller : AssetInstaller
{
    /// <summary>The languages this build ships with full texts.</summary>
    public static readonly IReadOnlyList<Language> ShippedLanguages = [Language.en_US, Language.IT, Language.JA, Language.KO];

    public Language defaultLanguage { get; init; } = Language.en_US;

    /// <summary>
    /// A stored or machine language missing from this list is read as defaultLanguage by the
    /// service.
    /// </summary>
    public IReadOnlyList<Language> supportedLanguages { get; init; } = ShippedLanguages;

    public required LocalizationStorage localizationStorage { get; init; }

    public override void InstallBindings()
    {
        Container.BindInstance(supportedLanguages);
        Container.BindInstance(defaultLanguage);
        // A source bound beforehand is kept, so a replacement has to be bound before this method
        // runs.
        if (!Container.HasBinding<ISystemLanguageSource>())
        {
            Container.Bind<ISystemLanguageSource>().To<EnvironmentSystemLanguage>().AsSingle();
        }
        Container.Bind<LocalizationService>().AsSingle();
        Container.BindInstance(localizationStorage);
    }
}
