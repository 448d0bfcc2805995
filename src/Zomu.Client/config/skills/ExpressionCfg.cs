/*
 * Holds one emote row: AutoParse fills the fields from the cells by position, and ChatLabel looks
 * its key up at every read, so the row keeps no translated text.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>An emote offered in chat or in battle.</summary>
public class ExpressionCfg : ICfg
{
    public int id;
    public ExpressionType chatType;

    /// <summary>Language key of the label.</summary>
    public string chatLabel = string.Empty;

    public string icon = string.Empty;

    public string ChatLabel => Language.text(chatLabel);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    /// <summary>
    /// Reads cells 0 to 3, so a shorter row throws here.
    /// </summary>
    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        chatType = TableToType.ToEnum<ExpressionType>(cells[1]);
        chatLabel = cells[2];
        icon = cells[3];
    }
}
