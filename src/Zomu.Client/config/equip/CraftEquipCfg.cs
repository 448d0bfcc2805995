/*
 * Holds one crafting recipe, read by AutoParse from four cells in fixed order; the TableFile
 * attribute names a table that differs from the class name.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The recipe of a piece, keyed by the piece it makes.</summary>
[TableFile("MadeEquipCfg")]
public class CraftEquipCfg : ICfg
{
    public int id;
    public List<ItemData> NeedItems = new();
    public List<ItemData> fenjieItems = new();
    public int goldNum;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    /// <summary>
    /// Both item lists are replaced whole, not added to.
    /// </summary>
    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        NeedItems = TableToType.ToListObject<ItemData>(cells[1]);
        fenjieItems = TableToType.ToListObject<ItemData>(cells[2]);
        goldNum = TableToType.ToInt(cells[3]);
    }
}
