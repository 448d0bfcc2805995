using System.Globalization;
using System.Text;

namespace Zomu.Client.Config;

public class EquipStarUpCfgHelper : BaseCfgHelper<EquipStarUpCfgHelper, EquipStarUpCfg>
{
    private const string Grey = "[555555]";
    private const string Green = "[00FF50]";

    public override void Init()
    {
    }

    /// <summary>A new list of a piece's star rows, file order (the table keeps them in star order).</summary>
    public List<EquipStarUpCfg> GetCfgsByEquipId(int equipId) => cfgList.Where(r => r.equipId == equipId).ToList();

    /// <summary>The star table of a piece: one coloured line per star, green up to the star the piece has.</summary>
    public string GetEquipUpStarString(int equipId, int equipStar)
    {
        var rows = GetCfgsByEquipId(equipId);
        var text = string.Empty;
        for (var n = 1; n <= rows.Count; n++)
        {
            text += equipStar < n
                ? Grey + Language.text("equip_upstar_locked", n)
                : Green + Language.text("equip_upstar_unlock");
            text += ":\n";
            text = GetEquipUpStarDescriptionString(text, rows, n - 1);
        }
        return text;
    }

    /// <summary>Appends what row <paramref name="i"/> of the list gives: an attribute and its amount, or a buff with its description.</summary>
    public static string GetEquipUpStarDescriptionString(string text, List<EquipStarUpCfg> upStarCfgList, int i)
    {
        var row = upStarCfgList[i];
        if (row.buffId < 1)
            return text + EquipUtil.GetAttributeName((int)row.atrId) + "+" + row.attrNum.ToString(CultureInfo.InvariantCulture) + "\n";
        // a buff the buff table lacks leaves its name and description empty rather than the line out
        var buff = BuffCfgHelper.instance.GetCfg(row.buffId);
        return new StringBuilder(text).Append('(').Append(Language.text("equip_upstar_skillDes")).Append(')')
            .Append(buff?.name ?? string.Empty).Append('(').Append(buff?.description ?? string.Empty).Append(")\n").ToString();
    }
}
