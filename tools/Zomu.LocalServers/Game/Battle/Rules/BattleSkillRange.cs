namespace Zomu.LocalServers.Game;

/// <summary>
/// Where a skill reaches: the cells it can be aimed at from a card, and the area it hits around the aimed cell,
/// turned to the direction of the aim. Cells off the map, barriers and cells more than the skill's height tolerance
/// above or below the acting card are left out, as the client leaves them out of what it offers.
/// </summary>
public static class BattleSkillRange
{
    public const int Up = 0;
    public const int Right = 1;
    public const int Down = 2;
    public const int Left = 3;

    public static List<BattleCell> Attack(BattleBoard board, BattleCell from, BattleSkill skill) =>
        Valid(board, from, skill.Distance, board.Terrain.Altitude(from), skill.SkillJump);

    /// <summary>The area hit when a skill of the card on <paramref name="from"/> is aimed at <paramref name="target"/>.</summary>
    public static List<BattleCell> Explode(BattleBoard board, BattleCell from, BattleSkill skill, BattleCell target)
    {
        var direction = Direction(from, target);
        return Valid(board, target, skill.Range.Select(o => Turn(o, direction)), board.Terrain.Altitude(from), skill.SkillJump);
    }

    /// <summary>The facing of an aim; the horizontal difference decides first, so a diagonal aim is left or right.</summary>
    public static int Direction(BattleCell from, BattleCell to)
    {
        if (from.X > to.X) return Left;
        if (from.X < to.X) return Right;
        if (from.Y < to.Y) return Up;
        return from.Y > to.Y ? Down : Up;
    }

    /// <summary>An offset written for an aim upwards, turned to <paramref name="direction"/>.</summary>
    public static BattleCell Turn(BattleCell offset, int direction) => direction switch
    {
        Right => new BattleCell(offset.Y, -offset.X),
        Down => new BattleCell(-offset.X, -offset.Y),
        Left => new BattleCell(-offset.Y, offset.X),
        _ => offset,
    };

    private static List<BattleCell> Valid(BattleBoard board, BattleCell anchor, IEnumerable<BattleCell> offsets, float altitude, double skillJump)
    {
        var cells = new List<BattleCell>();
        foreach (var offset in offsets)
        {
            var c = anchor + offset;
            if (!board.Terrain.Contains(c) || board.Terrain.IsBarrier(c)) continue;
            if (Math.Abs((double)board.Terrain.Altitude(c) - altitude) > skillJump) continue;
            cells.Add(c);
        }
        return cells;
    }
}
