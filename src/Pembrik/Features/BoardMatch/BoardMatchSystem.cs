using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Board;
using Pembrik.Features.Points;

namespace Pembrik.Features.BoardMatch;

/// <summary>
/// Rewards every straight line of three equal items, columns first and then rows, with +5 for each of its items; a cell
/// counts once per pass. It answers a match request only: no spin raises one.
/// </summary>
public sealed class BoardMatchSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const int LineBonus = 5;

    private static readonly Vector2Int[] Vertical = [new(0, -1), new(0, 1)];
    private static readonly Vector2Int[] Horizontal = [new(-1, 0), new(1, 0)];

    private BoardLookupService _boardLookupService = null!;

    [Inject]
    public void Init(BoardLookupService boardLookupService) => _boardLookupService = boardLookupService;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.BoardSkillTriggerRequest.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasBoardSkillTriggerRequest && entity.boardSkillTriggerRequest.boardSkillType == BoardSkillType.MatchThree;

    protected override void Execute(List<GameEntity> entities)
    {
        var cells = _boardLookupService.GetBoard().ToList();
        CheckNeighbors(cells, Vertical);
        CheckNeighbors(cells, Horizontal);
    }

    /// <summary>One pass: each cell with both neighbours along the offsets, all three holding one kind, makes a line.</summary>
    public void CheckNeighbors(List<GameEntity> cells, IReadOnlyList<Vector2Int> offsets)
    {
        var counted = new HashSet<GameEntity>();
        foreach (var cell in cells)
        {
            var trio = _boardLookupService.GetNeighbors(cell, offsets);
            trio.Add(cell);
            if (trio.Count != 3 || trio.Any(c => !c.hasCellItem || counted.Contains(c)))
                continue;
            var kind = trio[0].cellItem.cellItemConfig;
            if (trio.Any(c => !ReferenceEquals(c.cellItem.cellItemConfig, kind)) || !_boardLookupService.CheckLineMatch(trio))
                continue;
            foreach (var member in trio)
            {
                counted.Add(member);
                member.AddBonus(LineBonus);
            }
        }
    }
}
