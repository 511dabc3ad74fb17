/*
 * Reports the language given at construction until a test sets another.
 */
using Pembrik.Common.Localization;

namespace Pembrik.Tests.Common.Support;

public sealed class FixedSystemLanguage(SystemLanguage current) : ISystemLanguageSource
{
    public SystemLanguage Current { get; set; } = current;
}
