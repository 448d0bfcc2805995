/*
 * Holds one row of name parts, which RandomNameCfgHelper.GetByLanguage selects by its language
 * number.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Name parts of one language for the random role name.</summary>
public class RandomNameCfg : ICfg
{
    public int id;
    public int language;
    public string firstName = string.Empty;
    public string secondName = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    /// <summary>
    /// Cells are read by position, so the order here must match the table's columns; a row with
    /// fewer than four cells throws.
    /// </summary>
    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        language = TableToType.ToInt(cells[1]);
        firstName = cells[2];
        secondName = cells[3];
    }
}
