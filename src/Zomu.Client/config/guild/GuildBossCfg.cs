using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A guild boss of one guild level and tab.</summary>
[TableFile("UnionBossCfg")]
public class GuildBossCfg : ICfg
{
    /// <summary>Boss id, sent when the boss is called; battle results name it.</summary>
    public int id;

    /// <summary>Guild level the boss belongs to.</summary>
    public int bossLevel;

    /// <summary>The boss tab's index, from 0.</summary>
    public int bossType;

    public string _name = string.Empty;

    /// <summary>Guild honour needed to call the boss.</summary>
    public int needHonor;

    /// <summary>Recommended fighting force.</summary>
    public int FightForce;

    /// <summary>Full HP, copied into the guild's boss record when the boss is called.</summary>
    public long bossHp;

    /// <summary>Not read by the client.</summary>
    public int mapId;

    public int monsterId;

    /// <summary>Not read by the client.</summary>
    public string icon = string.Empty;

    public string _description = string.Empty;

    /// <summary>Rewards shown for the boss.</summary>
    public List<ItemData> DropItems = new();

    /// <summary>Not read by the client.</summary>
    public List<ItemData> lastKillerReward = new();

    public string name => Language.text(_name);

    public string description => Language.text(_description);

    /// <summary>The boss's monster row, looked up at each read; none when missing.</summary>
    public MonsterCfg? monster => MonsterCfgHelper.instance.GetCfg(monsterId);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        bossLevel = TableToType.ToInt(cells[1]);
        bossType = TableToType.ToInt(cells[2]);
        _name = cells[3];
        needHonor = TableToType.ToInt(cells[4]);
        FightForce = TableToType.ToInt(cells[5]);
        bossHp = TableToType.ToLong(cells[6]);
        mapId = TableToType.ToInt(cells[7]);
        monsterId = TableToType.ToInt(cells[8]);
        icon = cells[9];
        _description = cells[10];
        DropItems = TableToType.ToListObject<ItemData>(cells[11]);
        lastKillerReward = TableToType.ToListObject<ItemData>(cells[12]);
    }
}
