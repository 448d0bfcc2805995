/*
 * Holds one row of a four-column table: AutoParse fills the fields from cells by position, so
 * column order must match the indexes, and GetKey gives id as culture-independent text.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Declared for the table layout; no lookup loads it.</summary>
public class RobotCardCfg : ICfg
{
    public int id;
    public int cardId;
    public int cardStar;
    public float recoverRate;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        cardId = TableToType.ToInt(cells[1]);
        cardStar = TableToType.ToInt(cells[2]);
        recoverRate = TableToType.ToFloat(cells[3]);
    }
}
