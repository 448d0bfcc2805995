namespace Zomu.LocalServers.Game;

/// <summary>The judgement of a walk or an aim that a player's client asks for; a refusal says why in words.</summary>
public static class BattleReferee
{
    /// <summary>
    /// Why <paramref name="unit"/> may not walk <paramref name="path"/>, or none when it may: the path starts on its
    /// cell, steps to neighbours only, over no barrier, no climb beyond its jump and no enemy, ends on a free cell of
    /// its move range, and costs no more than its movement (unless it is the very path the client's search finds).
    /// </summary>
    public static string? JudgePath(BattleField field, BattleUnit unit, IReadOnlyList<BattleCell> path)
    {
        if (path.Count < 2) return "a walk needs the card's cell and at least one step";
        if (path[0] != unit.Cell) return $"the walk starts on {path[0]}, not on the card's cell {unit.Cell}";
        var board = field.Board();
        var terrain = field.Terrain;
        var jump = (float)unit.Card.jump;
        for (var i = 1; i < path.Count; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            if (a.Distance(b) != 1) return $"the step {a} to {b} is not to a neighbouring cell";
            if (!terrain.Contains(b)) return $"{b} is off the map";
            if (terrain.IsBarrier(b)) return $"{b} is a barrier";
            if (BattleBoard.ClimbTooHigh(terrain.Altitude(a), terrain.Altitude(b), jump))
                return $"the step {a} to {b} climbs {Math.Abs(terrain.Altitude(b) - terrain.Altitude(a)):0.00}, beyond the card's jump {jump}";
            if (board.Node(b) == (unit.EnemySide ? BattleNode.Charactor : BattleNode.Enemy)) return $"{b} holds a card of the other side";
        }
        var end = path[^1];
        if (board.Occupied(end)) return $"the end cell {end} holds a card";
        if (!board.MoveRange(unit.Cell, unit.Card.movement, unit.EnemySide, jump).Exists(r => r.cell == end))
            return $"{end} is outside the card's move range of {unit.Card.movement}";
        var cost = board.Cost(path);
        if (cost > unit.Card.movement && !path.SequenceEqual(board.Seek(unit.Cell, end, unit.EnemySide, jump, BattleBoard.MaxMovement)))
            return $"the walk costs {cost} movement, the card has {unit.Card.movement}";
        return null;
    }

    /// <summary>
    /// The cards a usable skill hits at <paramref name="aim"/>, or the reason it may not be aimed there: a skill that
    /// is aimed must be aimed inside its range, and every skill must find a legal target.
    /// </summary>
    public static (List<BattleUnit> targets, string? why) JudgeAim(BattleField field, BattleUnit unit, BattleSkill skill, BattleCell aim)
    {
        if (skill.PicksUnit || skill.PicksCell)
        {
            if (!BattleSkillRange.Attack(field.Board(), unit.Cell, skill).Contains(aim)) return ([], $"{aim} is outside the range of skill {skill.Id}");
        }
        else if (skill.Target is < 4 or > 10)
        {
            return ([], $"skill {skill.Id} has no target kind the stand-in knows ({skill.Target})");
        }
        var targets = field.Targets(unit, skill, aim);
        return targets.Count == 0 ? ([], $"skill {skill.Id} finds no legal target at {aim}") : (targets, null);
    }
}
