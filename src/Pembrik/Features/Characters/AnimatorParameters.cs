namespace Pembrik.Features.Characters;

/// <summary>The animator parameters the fight sets on its characters; the character templates declare them.</summary>
public static class AnimatorParameters
{
    public const string Attack = "Attack";
    public const string PrepareAttack = "PrepareAttack";
    public const string Damaged = "Damaged";
    public const string Died = "Died";
    public const string Running = "Running";
    public const string HurtAmount = "HurtAmount";
    public const string IsMoving = "IsMoving";
    public const string DistanceToPlayer = "DistanceToPlayer";
}
