using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One rune slot kind and the item sub-kinds that fit it.</summary>
[TableFile("CrystalCfg")]
public class RuneSlotCfg : ICfg
{
    public int id;
    public List<EChildItemType> limitType = new();

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        limitType = TableToType.ToListEnum<EChildItemType>(cells[1]);
    }
}
