using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A step of a pass track: each step has a free row and a paid row of the same type and site.</summary>
public class BattlePassTaskCfg : ICfg
{
    /// <summary>Values of <see cref="isCharge"/>: the free and the paid track.</summary>
    public const int Free = 0;
    public const int Paid = 1;

    /// <summary>Task id; the reward request and the server's task states carry it.</summary>
    public int id;

    /// <summary>Pass type of the task.</summary>
    public int type;

    /// <summary>Not read by the client.</summary>
    public int condition;

    /// <summary>Step number within the pass type.</summary>
    public int site;

    /// <summary>Target: for type 1 the main stage to pass, for the others the number to reach.</summary>
    public int args;

    /// <summary>0: free track, 1: paid track.</summary>
    public int isCharge;

    /// <summary>One item: its id and count joined by '_'.</summary>
    public string reward = string.Empty;

    public string tips = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToInt(cells[1]);
        condition = TableToType.ToInt(cells[2]);
        site = TableToType.ToInt(cells[3]);
        args = TableToType.ToInt(cells[4]);
        isCharge = TableToType.ToInt(cells[5]);
        reward = cells[6];
        tips = cells[7];
    }
}
