namespace Zomu.Client.Config;

public class EnchantCfgHelper : BaseCfgHelper<EnchantCfgHelper, EnchantCfg>
{
    private const string Grey = "[555555]";
    private const string Green = "[00FF50]";

    /// <summary>
    /// The enchant's name line, green when the card wearing <paramref name="equip"/> completes a set of
    /// this id. An enchant the table lacks names nothing: the empty text.
    /// </summary>
    public string GetEnchantBuffName(int id, bool color, Equipment? equip)
    {
        if (id == 0) return string.Empty;
        var row = GetCfg(id);
        if (row == null) return string.Empty;
        var tag = Grey;
        if (equip != null && WornSets(equip) is { } sets) tag = sets.ContainsKey(id) ? Green : Grey;
        return (color ? tag : string.Empty) + Language.text("enchant_sympathy") + "：【" + Language.text(row.enchantNameText) + "】";
    }

    /// <summary>The enchant's full text: its name and both set bonuses, each green once the wearing card completes it.</summary>
    public string GetEnchantBuffString(int id, Equipment? equip)
    {
        if (id == 0) return string.Empty;
        var row = GetCfg(id);
        if (row == null) return string.Empty;
        bool two = false, four = false;
        if (equip != null && WornSets(equip) is { } sets && sets.TryGetValue(equip.EnchantTypeID, out var size))
        {
            two = true;
            four = size == 4;
        }
        var text = (two ? Green : Grey) + GetEnchantBuffName(id, false, null) + "\n【" + Language.text("two_set_description") + "】\n"
            + row.EnchantTwoBuff + "\n";
        if (two) text += (four ? Green + "【" : Grey + "【") + Language.text("four_set_description") + "】\n" + row.EnchantFourBuff;
        else text += "【" + Language.text("four_set_description") + "】\n" + row.EnchantFourBuff;
        return text;
    }

    /// <summary>The sets the card wearing the piece completes; none when nobody the player owns wears it.</summary>
    private static Dictionary<int, int>? WornSets(Equipment equip) => UICardDataMgr.instance.GetCard(equip.cardId)?.EffectiveEnchantBuffID;
}
