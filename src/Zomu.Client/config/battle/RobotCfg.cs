/*
 * Holds one row of a twelve-column table. AutoParse converts cells 0 to 11 by position into the
 * integer fields, and GetKey renders id as culture-independent text, so the key is meaningful only
 * after parsing.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Declared for the table layout; no lookup loads it.</summary>
public class RobotCfg : ICfg
{
    public int id;
    public int num;
    public int type;
    public int minLv;
    public int maxLv;
    public int cardId1;
    public int cardId2;
    public int cardId3;
    public int cardId4;
    public int cardId5;
    public int danId;
    public int TauntId;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        // A row with fewer than twelve cells throws at the first missing index, with the fields
        // before it already set.
        id = TableToType.ToInt(cells[0]);
        num = TableToType.ToInt(cells[1]);
        type = TableToType.ToInt(cells[2]);
        minLv = TableToType.ToInt(cells[3]);
        maxLv = TableToType.ToInt(cells[4]);
        cardId1 = TableToType.ToInt(cells[5]);
        cardId2 = TableToType.ToInt(cells[6]);
        cardId3 = TableToType.ToInt(cells[7]);
        cardId4 = TableToType.ToInt(cells[8]);
        cardId5 = TableToType.ToInt(cells[9]);
        danId = TableToType.ToInt(cells[10]);
        TauntId = TableToType.ToInt(cells[11]);
    }
}
