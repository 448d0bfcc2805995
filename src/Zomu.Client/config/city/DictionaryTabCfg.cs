/*
 * Holds one codex tab read from two cells, keeping the name as a language key that TapName looks
 * up at each access.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A tab of the story-line codex.</summary>
[TableFile("DictionaryTapCfg")]
public class DictionaryTabCfg : ICfg
{
    public int id;
    public string _tapName = string.Empty;

    public string TapName => Language.text(_tapName);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        _tapName = cells[1];
    }
}
