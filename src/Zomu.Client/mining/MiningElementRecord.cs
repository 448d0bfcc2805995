namespace Zomu.Client.Pve;

/// <summary>
/// One revealed cell of the mine field. The state and the field's cells hold the same objects, so a cell mined or
/// dug through either is seen by both.
/// </summary>
public sealed class MiningElementRecord
{
    /// <summary>Line times cells per line plus column, from 0 at the top line's first cell.</summary>
    public int index;

    /// <summary>A <see cref="MiningStatus"/> value.</summary>
    public int status;

    /// <summary>Dug out, blown up, or its boss beaten.</summary>
    public bool isGet;

    /// <summary>Server time (ms) the running dig of this cell ends; 0 while none runs.</summary>
    public long finishTime;
}
