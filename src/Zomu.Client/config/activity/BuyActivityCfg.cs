using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A festival offer bought with diamonds.</summary>
public class BuyActivityCfg : ICfg
{
    /// <summary>Offer row; the purchase request carries it.</summary>
    public int id;

    public int activityId;
    public string name = string.Empty;
    public int costDiamonds;
    public List<ItemData> rewards = new();

    /// <summary>Not read by the client.</summary>
    public string clientConditions = string.Empty;

    public string Name => Language.text(name);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        activityId = TableToType.ToInt(cells[1]);
        name = cells[2];
        costDiamonds = TableToType.ToInt(cells[3]);
        rewards = TableToType.ToListObject<ItemData>(cells[4]);
        clientConditions = cells[5];
    }
}
