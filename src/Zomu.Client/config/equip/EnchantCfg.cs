using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One enchant; an enchant scroll names it. Pieces of one set worn together complete the two- and four-piece bonuses.</summary>
public class EnchantCfg : ICfg
{
    public int id;
    public int quality;

    /// <summary>The set the enchant belongs to.</summary>
    public int enchantType;

    public string enchantNameText = string.Empty;

    /// <summary>Price of enchanting with the scroll.</summary>
    public int money;

    public int basicAttr;
    public int enchantTwoBuff;
    public int twoBuffTarget;
    public int enchantFourBuff;
    public int fourBuffTarget;

    public string EnchantTwoBuff => BuffCfgHelper.instance.GetBuffDescriptionString(enchantTwoBuff);

    public string EnchantFourBuff => BuffCfgHelper.instance.GetBuffDescriptionString(enchantFourBuff);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        quality = TableToType.ToInt(cells[1]);
        enchantType = TableToType.ToInt(cells[2]);
        enchantNameText = cells[3];
        money = TableToType.ToInt(cells[4]);
        basicAttr = TableToType.ToInt(cells[5]);
        enchantTwoBuff = TableToType.ToInt(cells[6]);
        twoBuffTarget = TableToType.ToInt(cells[7]);
        enchantFourBuff = TableToType.ToInt(cells[8]);
        fourBuffTarget = TableToType.ToInt(cells[9]);
    }
}
