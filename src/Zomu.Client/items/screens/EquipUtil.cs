using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>Display helpers of equipment: attribute names and icons, occupation icons, buffs and slot frames.</summary>
public static class EquipUtil
{
    /// <summary>The frame of an empty buff line: the buff icon's place when a piece has no buff.</summary>
    public const string NoBuffSprite = "无属性职业底框";

    private static readonly string[] AttributeNameKeys =
    {
        "ui_attr_hp", "ui_attr_mp", "ui_attr_patk", "ui_attr_matk", "ui_attr_pdef", "ui_attr_mdef", "ui_attr_dex",
        "ui_attr_eva", "ui_attr_critical", "ui_attr_resistCritical", "ui_attr_mov", "ui_attr_spe", "ui_attr_sp",
        "ui_attr_PatkAndMatk",
    };

    // critical and resist-critical share one icon
    private static readonly string[] AttributeSprites =
    {
        "左栏-信息图标体力", "左栏-信息图标EN", "左栏-信息图标物攻", "左栏-信息图标魔攻", "物防", "魔抗", "命中", "闪避",
        "左栏-信息图标跳跃", "左栏-信息图标跳跃", "左栏-信息图标移动", "速度", "魔力",
    };

    private static readonly string[] OccupationSprites =
    {
        "卡片信息-职业-剑", "卡片信息-职业-杖", "卡片信息-职业-箭", "卡片信息-职业-治疗", "卡片信息-职业-盾", "卡片信息-职业-魔物",
    };

    /// <summary>The localised name of an attribute by its number; the empty text for a number that is no attribute.</summary>
    public static string GetAttributeName(int key) =>
        key >= 1 && key <= AttributeNameKeys.Length ? Language.text(AttributeNameKeys[key - 1]) : string.Empty;

    /// <summary>The icon of an attribute, HP to SP; the empty text for any other number.</summary>
    public static string GetAttributeSpriteName(int key) =>
        key >= 1 && key <= AttributeSprites.Length ? AttributeSprites[key - 1] : string.Empty;

    /// <summary>The icon of an occupation that may wear a piece; the empty text for a number that is none.</summary>
    public static string GetOccupationSpriteName(int occupation) =>
        occupation >= 1 && occupation <= OccupationSprites.Length ? OccupationSprites[occupation - 1] : string.Empty;

    /// <summary>The icon of a buff; the empty frame for none, and nothing for a buff the table lacks.</summary>
    public static string GetBuffSpriteName(int buffID) => buffID == 0 ? NoBuffSprite : BuffCfgHelper.instance.GetCfg(buffID)?.icon ?? string.Empty;

    /// <summary>The localised name of a buff; the empty text for none or a buff the table lacks.</summary>
    public static string GetBuffName(int buffID) => buffID == 0 ? string.Empty : BuffCfgHelper.instance.GetCfg(buffID)?.name ?? string.Empty;

    /// <summary>The frame of a slot: "装备底框01" for the weapon up to "装备底框04" for the shoes.</summary>
    public static string GetEquipBackground(int slot) => "装备底框0" + (slot + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// An enchant bonus in the number form of its cap row: a fraction as a percentage (× 100 with "%"), a percentage
    /// number with "%", anything else plain. A value of 1 or more under a fraction row is an amount, not a fraction
    /// (the server sends flat and fractional bonuses of some attributes alike), and shows plain; a bonus whose kind
    /// has no cap row shows plain too.
    /// </summary>
    public static string EnchantValueString(AttributeValue line)
    {
        var form = MaxAttrCfgHelper.instance.GetCfg((int)line.enchantType)?.numberType ?? 1;
        if (form == 2 && line.value < 1) return Number(line.value * 100f) + "%";
        if (form == 3) return Number(line.value) + "%";
        return Number(line.value);
    }

    /// <summary>A number in general form, at most seven significant digits and no trailing zeros (12, 0.05, 7.5).</summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
