namespace Zomu.Client.Config;

/// <summary>A day of the seven-day event; its key is the id cell's text as it stands.</summary>
public class SevenDayActivityCfg : ICfg
{
    public string id = string.Empty;
    public string activityId = string.Empty;
    public string name = string.Empty;
    public List<ItemData> rewards = new();

    /// <summary>Not read by the client.</summary>
    public string clientConditions = string.Empty;

    public string Name => Language.text(name);

    public string GetKey() => id;

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = cells[0];
        activityId = cells[1];
        name = cells[2];
        rewards = TableToType.ToListObject<ItemData>(cells[3]);
        clientConditions = cells[4];
    }
}
