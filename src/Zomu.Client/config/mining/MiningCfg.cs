using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A band of lines of the digging field, all of one depth; bands run in ascending order of their last line.</summary>
public class MiningCfg : ICfg
{
    public int id;

    /// <summary>Last line of the band; the last band's is the number of lines of the whole field.</summary>
    public int miningNum;

    /// <summary>Depth of the band's lines.</summary>
    public int deep;

    /// <summary>Not read by the client.</summary>
    public string distribution = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        miningNum = TableToType.ToInt(cells[1]);
        deep = TableToType.ToInt(cells[2]);
        distribution = cells[3];
    }
}
