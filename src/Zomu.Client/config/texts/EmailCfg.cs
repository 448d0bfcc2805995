/*
 * Holds one mail row, filled from its cells by AutoParse and keyed by its id written in
 * culture-independent form.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Mail texts; no table of it is loaded.</summary>
public class EmailCfg : ICfg
{
    public int id;
    public string from = string.Empty;
    public string direct_display_from = string.Empty;
    public string title = string.Empty;
    public string direct_display_title = string.Empty;
    public string content = string.Empty;
    public string direct_display_content = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    /// <summary>
    /// Cells are taken by position, so a column moved in the table must move here too; fewer than
    /// seven cells throws.
    /// </summary>
    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        from = cells[1];
        direct_display_from = cells[2];
        title = cells[3];
        direct_display_title = cells[4];
        content = cells[5];
        direct_display_content = cells[6];
    }
}
