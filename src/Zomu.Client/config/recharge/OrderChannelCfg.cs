using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One web payment channel; its address is data, never code.</summary>
public class OrderChannelCfg : ICfg
{
    public int id;

    /// <summary>Base address of the payment page; empty when the channel is closed.</summary>
    public string ChUrl = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        ChUrl = cells[1];
    }
}
