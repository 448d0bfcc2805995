using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The cap and number form of one enchant attribute, keyed by the attribute's number.</summary>
public class MaxAttrCfg : ICfg
{
    public int id;
    public EnumEnchantAttributeType attrType;

    /// <summary>1 a plain amount; 2 a fraction shown as a percentage; 3 a percentage number.</summary>
    public int numberType;

    /// <summary>The cap: for a plain amount in the attribute's unit, otherwise in hundredths of a percent.</summary>
    public int value;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        attrType = TableToType.ToEnum<EnumEnchantAttributeType>(cells[1]);
        numberType = TableToType.ToInt(cells[2]);
        value = TableToType.ToInt(cells[3]);
    }
}
