using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A lucky multiple of a gold purchase, keyed by the multiple number the server reports.</summary>
public class CritChanceCfg : ICfg
{
    public int id;

    /// <summary>The gold multiplier shown.</summary>
    public int multiple;

    public int weight;

    /// <summary>Colour tag put before the multiplier.</summary>
    public string color = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        multiple = TableToType.ToInt(cells[1]);
        weight = TableToType.ToInt(cells[2]);
        color = cells[3];
    }
}
