namespace Pembrik.Model.Types;

/// <summary>Skills that act on the whole board rather than one item.</summary>
public enum BoardSkillType
{
    None = 0,
    MatchThree = 1,
    MatchThreeTest = 2,
}
