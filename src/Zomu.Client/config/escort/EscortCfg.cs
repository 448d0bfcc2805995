using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>An escort vehicle.</summary>
[TableFile("ConvoyCfg")]
public class EscortCfg : ICfg
{
    /// <summary>Vehicle id; the escort start request carries it.</summary>
    public int id;

    public EscortType type;
    public string _carName = string.Empty;

    /// <summary>Diamonds to send the vehicle; 0: free.</summary>
    public int needDiamond;

    /// <summary>Travel time in minutes.</summary>
    public int finishTime;

    /// <summary>Not read by the client.</summary>
    public int rewardId;

    /// <summary>Reward item of a completed escort.</summary>
    public int itemId;

    public int itemNum;

    public string CarName => Language.text(_carName);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToEnum<EscortType>(cells[1]);
        _carName = cells[2];
        needDiamond = TableToType.ToInt(cells[3]);
        finishTime = TableToType.ToInt(cells[4]);
        rewardId = TableToType.ToInt(cells[5]);
        itemId = TableToType.ToInt(cells[6]);
        itemNum = TableToType.ToInt(cells[7]);
    }
}
