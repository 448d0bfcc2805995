using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The drop groups a flipped card shows an item from after a ranked fight; row 1 is read.</summary>
public class BattleRewardCfg : ICfg
{
    public int id;
    public List<int> reward = new();

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        reward = TableToType.ToListInt(cells[1]);
    }
}
