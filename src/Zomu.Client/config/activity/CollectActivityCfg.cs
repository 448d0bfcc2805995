/*
 * Holds one exchange offer: the items handed in, the items given and how often it may be done.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A collect-and-exchange row of a festival activity.</summary>
public class CollectActivityCfg : ICfg
{
    public int id;
    public int activityId;
    public string name = string.Empty;

    /// <summary>Items handed in for one exchange.</summary>
    public List<ItemData> finishTarget = new();

    public List<ItemData> rewards = new();

    /// <summary>Exchanges allowed.</summary>
    public int exchangeTimes;

    /// <summary>Not read by the client.</summary>
    public string clientConditions = string.Empty;

    /// <summary>
    /// Looked up at each read, while name keeps the raw key that ActivityTableRules checks.
    /// </summary>
    public string Name => Language.text(name);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    /// <summary>
    /// Cells are read by position, so all seven must be present, even the unread last one; a
    /// shorter row throws.
    /// </summary>
    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        activityId = TableToType.ToInt(cells[1]);
        name = cells[2];
        finishTarget = TableToType.ToListObject<ItemData>(cells[3]);
        rewards = TableToType.ToListObject<ItemData>(cells[4]);
        exchangeTimes = TableToType.ToInt(cells[5]);
        clientConditions = cells[6];
    }
}
