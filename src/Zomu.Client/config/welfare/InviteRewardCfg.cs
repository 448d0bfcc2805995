using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A reward for inviting friends.</summary>
public class InviteRewardCfg : ICfg
{
    public int id;

    /// <summary>Level the invited players must reach, named while vipLv is below 1.</summary>
    public int level;

    /// <summary>VIP level the invited players must reach; above 0 it selects the VIP form of the task text.</summary>
    public int vipLv;

    /// <summary>Invited players needed.</summary>
    public int count;

    public List<ItemData> reward = new();

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        level = TableToType.ToInt(cells[1]);
        vipLv = TableToType.ToInt(cells[2]);
        count = TableToType.ToInt(cells[3]);
        reward = TableToType.ToListObject<ItemData>(cells[4]);
    }
}
