namespace Pembrik.Features.Resources;

/// <summary>Development console commands that fill the wallet; the console exists only in a development run.</summary>
public sealed class ResourceConsoleCommands(ResourceService resources)
{
    public void AddCoins(int amount) => resources.Add(ResourceType.Coin, amount);

    public void AddKeys(int amount) => resources.Add(ResourceType.Key, amount);

    public void AddGems(int amount) => resources.Add(ResourceType.Gem, amount);
}
