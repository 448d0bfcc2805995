using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Between cells and scene positions: scene x is the column, scene z the row, one cell is one scene unit, and a
/// cell's centre stands at its altitude.
/// </summary>
public static class BattleMapPositionUtil
{
    /// <summary>The centre of cell (x, z) at the cell's altitude.</summary>
    public static Vector3 GetPosition(int x, int z) => new(x - 0.5f, GetHeight(x, z), z - 0.5f);

    public static Vector3 GetPosition(Vector2 cell) => GetPosition((int)cell.X, (int)cell.Y);

    public static Vector3 GetPosition(BattleActorInfo actorInfo) => GetPosition(actorInfo.battleCardVo.x, actorInfo.battleCardVo.y);

    public static Vector2 GetPosition2D(int x, int z) => new(x - 0.5f, z - 0.5f);

    /// <summary>
    /// The altitude of the running battle's cell; 0 outside a battle, and 0 (logged) for a cell the
    /// passability table does not hold, so a position is always usable.
    /// </summary>
    public static float GetHeight(int x, int z)
    {
        var map = BattleDataMgr.mapInfo;
        if (map == null) return 0;
        if (map.PassNode(x, z) is { } cell) return (float)cell.h;
        OutLog.LogError("no altitude for cell (" + x + ", " + z + "): the passability table does not hold it", Environment.StackTrace);
        return 0;
    }

    /// <summary>
    /// The cell a scene point lies on. The floor is taken, not the truncation, so a point left of or below the
    /// map (x = -0.5) falls outside it instead of onto the first column.
    /// </summary>
    public static Vector2 GetCell(Vector3 point) => new(MathF.Floor(point.X) + 1, MathF.Floor(point.Z) + 1);
}
