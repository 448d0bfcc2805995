using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A distribution channel: its name, download page and payment behaviour.</summary>
public class ChannelCfg : ICfg
{
    public int id;
    public string name = string.Empty;

    /// <summary>The game's download page for this channel.</summary>
    public string url = string.Empty;

    /// <summary>1 = orders are paid through the platform store; else the payment channel choice opens.</summary>
    public int isDefault = 1;

    public List<int> orederChannelId = new();

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        name = cells[1];
        url = cells[2];
        isDefault = TableToType.ToInt(cells[3]);
        orederChannelId = TableToType.ToListInt(cells[4]);
    }
}
