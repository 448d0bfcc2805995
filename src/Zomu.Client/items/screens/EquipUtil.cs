namespace Zomu.Client.Items;

/// <summary>Display helpers of equipment attributes.</summary>
public static class EquipUtil
{
    private static readonly string[] AttributeNameKeys =
    {
        "ui_attr_hp", "ui_attr_mp", "ui_attr_patk", "ui_attr_matk", "ui_attr_pdef", "ui_attr_mdef", "ui_attr_dex",
        "ui_attr_eva", "ui_attr_critical", "ui_attr_resistCritical", "ui_attr_mov", "ui_attr_spe", "ui_attr_sp",
        "ui_attr_PatkAndMatk",
    };

    /// <summary>The localised name of an attribute by its number; the empty text for a number that is no attribute.</summary>
    public static string GetAttributeName(int key) =>
        key >= 1 && key <= AttributeNameKeys.Length ? Language.text(AttributeNameKeys[key - 1]) : string.Empty;
}
