using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>What a field cell of one status costs in waiting or in bombs.</summary>
public class MiningDropCfg : ICfg
{
    /// <summary>The cell status the server sends.</summary>
    public int id;

    /// <summary>Seconds until a dug cell of this status is finished.</summary>
    public int waitTime;

    /// <summary>Bombs that finish the cell at once; 0: it cannot be hurried.</summary>
    public int bombCost;

    /// <summary>Not read by the client.</summary>
    public int rewardId;

    /// <summary>Whether bombs can finish a cell of this status at once.</summary>
    public bool CanHurry => bombCost != 0;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        waitTime = TableToType.ToInt(cells[1]);
        bombCost = TableToType.ToInt(cells[2]);
        rewardId = TableToType.ToInt(cells[3]);
    }
}
