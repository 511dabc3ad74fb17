using Pembrik.Content;

namespace Pembrik.Tests.Content;

/// <summary>A validator written inline by a test.</summary>
public sealed class DelegateValidator(Action<ContentDatabase, ValidationContext> validate) : IContentValidator
{
    public void Validate(ContentDatabase content, ValidationContext context) => validate(content, context);
}

/// <summary>The kind of rule a zone feature would add: the loop must start at one of the zones.</summary>
public sealed class LoopStartValidator : ContentValidator<TestZoneList>
{
    protected override void Validate(TestZoneList asset, ValidationContext context) =>
        context.InRange(asset, nameof(asset.loopAgainFrom), asset.loopAgainFrom, 0, asset.zones.Count);
}
