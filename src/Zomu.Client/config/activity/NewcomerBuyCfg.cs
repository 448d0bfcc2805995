using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A discounted offer of the seven-day event.</summary>
[TableFile("NewBirdBuyCfg")]
public class NewcomerBuyCfg : ICfg
{
    /// <summary>Offer row; the purchase request carries it.</summary>
    public int id;

    /// <summary>Not read by the client.</summary>
    public int activityId;

    /// <summary>Event day, from 1, on whose page the offer is sold.</summary>
    public int days;

    public string name = string.Empty;
    public int costDiamonds;

    /// <summary>Purchase limit.</summary>
    public int num;

    public int rewardId;

    public string Name => Language.text(name);

    /// <summary>The drop rows of the offer's reward, looked up at each call.</summary>
    public List<DropOutCfg> outCfg => RewardCfgHelper.instance.GetCfg(rewardId).OutCfg;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        activityId = TableToType.ToInt(cells[1]);
        days = TableToType.ToInt(cells[2]);
        name = cells[3];
        costDiamonds = TableToType.ToInt(cells[4]);
        num = TableToType.ToInt(cells[5]);
        rewardId = TableToType.ToInt(cells[6]);
    }
}
