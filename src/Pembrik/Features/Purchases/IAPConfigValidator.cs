using Pembrik.Content;

namespace Pembrik.Features.Purchases;

/// <summary>Every product sold is one the game credits, once, so no purchase can be paid for and give nothing.</summary>
public sealed class IAPConfigValidator : IContentValidator
{
    private static readonly string[] Credited = [ConfirmCoinPackIAPSystem.COIN_PACK, ConfirmGemPackIAPSystem.GEM_PACK];

    public void Validate(ContentDatabase content, ValidationContext context)
    {
        foreach (var config in content.All<IAPConfig>())
        {
            context.Unique(config, nameof(IAPConfig.inAppConfig), config.inAppConfig, p => p.productId);
            for (var i = 0; i < config.inAppConfig.Count; i++)
            {
                var id = config.inAppConfig[i].productId;
                if (!Credited.Contains(id))
                    context.Report(config, $"{nameof(IAPConfig.inAppConfig)}[{i}].{nameof(IAPDefinition.productId)}",
                        $"'{id}' is no pack the game credits; known: {string.Join(", ", Credited)}");
            }
        }
    }
}
