
namespace Pembrik.Content.Configs;

/// <summary>A wave without encounters would end at once, before the player could act.</summary>
public sealed class WaveConfigValidator : ContentValidator<WaveConfig>
{
    protected override void Validate(WaveConfig wave, ValidationContext context) =>
        context.NotEmpty(wave, nameof(WaveConfig.content), wave.content);
}
