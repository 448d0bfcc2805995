/*
 * Holds one roulette slot, filled by position from a table row's cells and keyed by its id in
 * culture-independent digits.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A slot of the roulette.</summary>
public class TurntableCfg : ICfg
{
    public int id;
    public int itemId;
    public int count;

    /// <summary>Frame of the slot.</summary>
    public RouletteBottomBorderType bottom_border;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    /// <summary>
    /// Cells are read by position, so column order must match; fewer than four throws, extra ones
    /// are ignored.
    /// </summary>
    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        itemId = TableToType.ToInt(cells[1]);
        count = TableToType.ToInt(cells[2]);
        bottom_border = TableToType.ToEnum<RouletteBottomBorderType>(cells[3]);
    }
}
