using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A login day of a festival activity.</summary>
public class ActivityDayLoginCfg : ICfg
{
    /// <summary>Login-day row; the claim request carries it.</summary>
    public int id;

    public int activityId;
    public string name = string.Empty;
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
        rewards = TableToType.ToListObject<ItemData>(cells[3]);
        clientConditions = cells[4];
    }
}
