using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One progress reward of a site: what so many draws earn.</summary>
public class TreasureGiveawayCfg : ICfg
{
    public int id;

    /// <summary>The site of the reward; 2 is the advanced pool.</summary>
    public int siteType;

    /// <summary>Position in the site's sequence, from 1.</summary>
    public int round;

    /// <summary>Draws needed.</summary>
    public int count;

    public int rewardId;
    public int giftType;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        siteType = TableToType.ToInt(cells[1]);
        round = TableToType.ToInt(cells[2]);
        count = TableToType.ToInt(cells[3]);
        rewardId = TableToType.ToInt(cells[4]);
        giftType = TableToType.ToInt(cells[5]);
    }
}
