using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A day of the daily sign-in calendar, with the drop groups of its three reward slots.</summary>
public class SignCfg : ICfg
{
    /// <summary>Day position, from 1 to the row count.</summary>
    public int id;

    public int firstRaw;
    public int twoRaw;
    public int threeRaw;

    /// <summary>The drop rows of the first slot, looked up at each call.</summary>
    public List<DropOutCfg> firstData => DropOutCfgHelper.instance.GetByGroup(firstRaw);

    public List<DropOutCfg> secondData => DropOutCfgHelper.instance.GetByGroup(twoRaw);

    public List<DropOutCfg> thirdData => DropOutCfgHelper.instance.GetByGroup(threeRaw);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        firstRaw = TableToType.ToInt(cells[1]);
        twoRaw = TableToType.ToInt(cells[2]);
        threeRaw = TableToType.ToInt(cells[3]);
    }
}
