using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A co-op team copy, open on one weekday in an hour window of the server clock.</summary>
[TableFile("TeamCopyCfg")]
public class TeamStageCfg : ICfg
{
    /// <summary>Places in <see cref="openDay"/>.</summary>
    public const int Weekday = 0;
    public const int StartHour = 1;
    public const int EndHour = 2;

    /// <summary>Copy id; room creation and joining carry it.</summary>
    public int id;

    public string fubenName = string.Empty;
    public string Icon = string.Empty;

    /// <summary>Title colour of the info panel: 1 red, 2 green, others purple.</summary>
    public int type;

    /// <summary>Opening window: weekday (0 Sunday to 6 Saturday), start hour, end hour; an end below the start runs past midnight.</summary>
    public List<int> openDay = new();

    /// <summary>Fixed rewards shown.</summary>
    public List<ItemData> reward = new();

    /// <summary>Not read by the client.</summary>
    public int difficulty;

    /// <summary>Player level required.</summary>
    public int openLv;

    /// <summary>Coupons (item 102) the room's creator needs.</summary>
    public int costCoupon;

    /// <summary>Coupons (item 102) a joining member needs.</summary>
    public int costMember;

    /// <summary>Not read by the client.</summary>
    public int mapId;

    /// <summary>Not read by the client.</summary>
    public List<int> playerStart = new();

    /// <summary>Not read by the client.</summary>
    public string winCondition = string.Empty;

    /// <summary>Not read by the client.</summary>
    public string winArg = string.Empty;

    /// <summary>Not read by the client.</summary>
    public string enemyGroup = string.Empty;

    /// <summary>Monsters shown: a monster id and a number joined by ',', entries joined by '|'.</summary>
    public string enemyGroup1 = string.Empty;

    /// <summary>Drop group of the random rewards shown.</summary>
    public int dropId;

    /// <summary>Recommended fighting power.</summary>
    public int capability;

    public string FubenName => Language.text(fubenName);

    /// <summary>The monster rows shown, computed at each read.</summary>
    public List<MonsterCfg?> AllMonster => TeamStageCfgHelper.instance.GetMonsterPoints(enemyGroup1);

    /// <summary>The drop rows of the random rewards, looked up at each read.</summary>
    public List<DropOutCfg> dropCfg => DropOutCfgHelper.instance.GetByGroup(dropId);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        fubenName = cells[1];
        Icon = cells[2];
        type = TableToType.ToInt(cells[3]);
        openDay = TableToType.ToListInt(cells[4]);
        reward = TableToType.ToListObject<ItemData>(cells[5]);
        difficulty = TableToType.ToInt(cells[6]);
        openLv = TableToType.ToInt(cells[7]);
        costCoupon = TableToType.ToInt(cells[8]);
        costMember = TableToType.ToInt(cells[9]);
        mapId = TableToType.ToInt(cells[10]);
        playerStart = TableToType.ToListInt(cells[11]);
        winCondition = cells[12];
        winArg = cells[13];
        enemyGroup = cells[14];
        enemyGroup1 = cells[15];
        dropId = TableToType.ToInt(cells[16]);
        capability = TableToType.ToInt(cells[17]);
    }
}
