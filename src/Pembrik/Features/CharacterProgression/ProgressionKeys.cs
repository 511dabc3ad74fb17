namespace Pembrik.Features.CharacterProgression;

/// <summary>Storage keys of the character's level and stat levels.</summary>
public static class ProgressionKeys
{
    public const string CharacterLevel = "pbk.characterLevel";

    // The stored key has always been spelled so; renaming it would lose every player's attack level.
    public const string AttackStat = "pbk.characterAttckStat";

    public const string DefenceStat = "pbk.characterDefenceStat";
    public const string HealthStat = "pbk.characterHealthStat";
}
