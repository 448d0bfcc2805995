using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>An item exchange of the welfare panel.</summary>
public class ExchangeCfg : ICfg
{
    /// <summary>Exchange; the exchange request carries it.</summary>
    public int id;

    /// <summary>Item handed in.</summary>
    public int sourceItemId;

    /// <summary>Number handed in per exchange.</summary>
    public int sourceItemNum;

    /// <summary>Item received.</summary>
    public int targetItemId;

    public int targetItemNum;

    /// <summary>Exchanges allowed.</summary>
    public int maxExchangeNum;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        sourceItemId = TableToType.ToInt(cells[1]);
        sourceItemNum = TableToType.ToInt(cells[2]);
        targetItemId = TableToType.ToInt(cells[3]);
        targetItemNum = TableToType.ToInt(cells[4]);
        maxExchangeNum = TableToType.ToInt(cells[5]);
    }
}
