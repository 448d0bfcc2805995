/*
 * Holds the value a recipe needs and the item and amount given on success or on failure, filled
 * from one row's cells.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A cooking recipe's outcomes; no table of it is loaded.</summary>
public class MakeFoodCfg : ICfg
{
    public int id;
    public int needValue;
    public int successItemId;
    public int successItemNum;
    public int failItemId;
    public int failItemNum;

    /// <summary>
    /// Culture-free digits match the text CfgKey makes of a number, so a lookup by int finds the
    /// row.
    /// </summary>
    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    /// <summary>
    /// Cells are taken by position, so the column order is fixed; a row with fewer than six throws
    /// at the first missing one, and cells past the sixth are ignored.
    /// </summary>
    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needValue = TableToType.ToInt(cells[1]);
        successItemId = TableToType.ToInt(cells[2]);
        successItemNum = TableToType.ToInt(cells[3]);
        failItemId = TableToType.ToInt(cells[4]);
        failItemNum = TableToType.ToInt(cells[5]);
    }
}
