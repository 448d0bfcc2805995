using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A step of the growth fund.</summary>
public class PersonFundCfg : ICfg
{
    /// <summary>Fund step; the claim request carries it.</summary>
    public int id;

    /// <summary>Player level that releases the step.</summary>
    public int needLv;

    /// <summary>Diamonds paid out.</summary>
    public int rewardNum;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needLv = TableToType.ToInt(cells[1]);
        rewardNum = TableToType.ToInt(cells[2]);
    }
}
