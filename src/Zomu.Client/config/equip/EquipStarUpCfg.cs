using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One star of one piece, keyed by the piece and the star it leads to ("3001_2").</summary>
[TableFile("EquipUpstarCfg")]
public class EquipStarUpCfg : ICfg
{
    public int id;
    public int equipId;

    /// <summary>The star this row leads to.</summary>
    public int star;

    public int needLv;
    public List<ItemData> NeedItems = new();
    public int buffTarget;

    /// <summary>The buff the star grants; below 1 the star raises an attribute instead.</summary>
    public int buffId;

    public EEquipAttribute atrId;
    public float attrNum;

    public string GetKey() => equipId.ToString(CultureInfo.InvariantCulture) + "_" + star.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        equipId = TableToType.ToInt(cells[1]);
        star = TableToType.ToInt(cells[2]);
        needLv = TableToType.ToInt(cells[3]);
        NeedItems = TableToType.ToListObject<ItemData>(cells[4]);
        buffTarget = TableToType.ToInt(cells[5]);
        buffId = TableToType.ToInt(cells[6]);
        atrId = TableToType.ToEnum<EEquipAttribute>(cells[7]);
        attrNum = TableToType.ToFloat(cells[8]);
    }
}
