using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>An armour part of a giant: its growth and upgrade costs.</summary>
public class GiantPartsCfg : ICfg
{
    /// <summary>Part id; it also chooses the attribute's icon and name.</summary>
    public int id;

    /// <summary>Attribute gained per part level.</summary>
    public int attValue;

    /// <summary>Material of an upgrade.</summary>
    public int itemID;

    /// <summary>Fixed part of an upgrade's gold cost.</summary>
    public int NeedCoinsNum;

    /// <summary>Gold per current level.</summary>
    public int NeedCoinsRatio;

    /// <summary>Gold (item 1) that upgrades the part from <paramref name="level"/>.</summary>
    public long UpgradeGold(int level) => NeedCoinsNum + (long)level * NeedCoinsRatio;

    /// <summary>The part's attribute at <paramref name="level"/> on top of <paramref name="baseValue"/>.</summary>
    public long AttributeValue(int baseValue, int level) => baseValue + (long)attValue * (level - 1);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        attValue = TableToType.ToInt(cells[1]);
        itemID = TableToType.ToInt(cells[2]);
        NeedCoinsNum = TableToType.ToInt(cells[3]);
        NeedCoinsRatio = TableToType.ToInt(cells[4]);
    }
}
