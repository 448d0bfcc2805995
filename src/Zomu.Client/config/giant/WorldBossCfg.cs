using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A world boss.</summary>
public class WorldBossCfg : ICfg
{
    /// <summary>Boss id, sent with the world-boss requests.</summary>
    public int id;

    /// <summary>Boss type: it chooses the rank and damage rewards.</summary>
    public int type;

    /// <summary>Player level from which the boss can be fought.</summary>
    public int openLv;

    public string _name = string.Empty;
    public int mapId;
    public int level;
    public int monsterId;

    /// <summary>Full HP of the boss.</summary>
    public long needHonor;

    /// <summary>Recommended fighting force.</summary>
    public int FightForce;

    public string _description = string.Empty;

    /// <summary>Icon in the boss list.</summary>
    public string icon = string.Empty;

    /// <summary>The boss model on the boss screen.</summary>
    public string prefabIcon = string.Empty;

    /// <summary>Not read by the client.</summary>
    public string callCycle = string.Empty;

    /// <summary>Not read by the client.</summary>
    public int bossLeaveTime;

    public List<ItemData> killBossReward = new();

    public string Name => Language.text(_name);

    public string description => Language.text(_description);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToInt(cells[1]);
        openLv = TableToType.ToInt(cells[2]);
        _name = cells[3];
        mapId = TableToType.ToInt(cells[4]);
        level = TableToType.ToInt(cells[5]);
        monsterId = TableToType.ToInt(cells[6]);
        needHonor = TableToType.ToLong(cells[7]);
        FightForce = TableToType.ToInt(cells[8]);
        _description = cells[9];
        icon = cells[10];
        prefabIcon = cells[11];
        callCycle = cells[12];
        bossLeaveTime = TableToType.ToInt(cells[13]);
        killBossReward = TableToType.ToListObject<ItemData>(cells[14]);
    }
}
