namespace Zomu.LocalServers.Game;

/// <summary>A cell of a battle map: column x and row y, both from 1.</summary>
public readonly record struct BattleCell(int X, int Y)
{
    public static BattleCell operator +(BattleCell a, BattleCell b) => new(a.X + b.X, a.Y + b.Y);

    /// <summary>Steps between two cells along the axes.</summary>
    public int Distance(BattleCell other) => Math.Abs(X - other.X) + Math.Abs(Y - other.Y);

    public Point2 ToPoint() => new() { x = X, y = Y };

    public override string ToString() => "(" + X + "," + Y + ")";
}
