using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The reward for a band of damage dealt to a world boss of one type.</summary>
public class BossDamageRewardCfg : ICfg
{
    /// <summary>Order of the rows of one type.</summary>
    public int id;

    public int type;

    /// <summary>Title of the damage band, shown as it stands.</summary>
    public string region = string.Empty;

    public List<ItemData> rewards = new();

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToInt(cells[1]);
        region = cells[2];
        rewards = TableToType.ToListObject<ItemData>(cells[3]);
    }
}
