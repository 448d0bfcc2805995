/*
 * Holds one opening span of the guild war, read by position from four cells: start day and hour,
 * then end day and hour.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The guild war's opening days; no table of it is loaded.</summary>
[TableFile("UnionBattleOpenTimeCfg")]
public class GuildWarOpenTimeCfg : ICfg
{
    public int openDay;
    public int openHour;
    public int endDay;
    public int endHour;

    /// <summary>
    /// Rows that open on the same day share a key.
    /// </summary>
    public string GetKey() => openDay.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        openDay = TableToType.ToInt(cells[0]);
        openHour = TableToType.ToInt(cells[1]);
        endDay = TableToType.ToInt(cells[2]);
        endHour = TableToType.ToInt(cells[3]);
    }
}
