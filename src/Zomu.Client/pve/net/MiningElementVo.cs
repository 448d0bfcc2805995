namespace Zomu.Client.Pve;

/// <summary>
/// One revealed cell of the mine field. The state's list and the grid's cells hold the same objects, so a cell
/// marked mined or dug on either side is seen by both.
/// </summary>
public sealed class MiningElementVo
{
    /// <summary>Line x cells per line + column, from 0 at the top left.</summary>
    public int index;

    /// <summary>What the cell holds, a <see cref="MiningStatus"/> value.</summary>
    public int status;

    /// <summary>Dug out, blown up or its boss beaten.</summary>
    public bool isGet;

    /// <summary>Server time (ms) the running dig of this cell ends; 0 when none runs.</summary>
    public long finishTime;

    public bool IsRock => status == (int)MiningStatus.Obstacle;

    public bool IsBoss => status == (int)MiningStatus.Boss;
}
