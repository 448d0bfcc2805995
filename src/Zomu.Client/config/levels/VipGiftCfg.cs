using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The gift pack of one VIP level.</summary>
public class VipGiftCfg : ICfg
{
    /// <summary>The VIP level.</summary>
    public int id;

    /// <summary>Original price, shown beside the price paid.</summary>
    public int initDiamond;

    public int needDiamond;
    public int rewardId;

    /// <summary>The pack's contents; never none.</summary>
    public RewardCfg reward => RewardCfgHelper.instance.GetCfg(rewardId);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        initDiamond = TableToType.ToInt(cells[1]);
        needDiamond = TableToType.ToInt(cells[2]);
        rewardId = TableToType.ToInt(cells[3]);
    }
}
