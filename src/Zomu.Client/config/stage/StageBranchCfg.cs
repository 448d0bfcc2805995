namespace Zomu.Client.Config;

/// <summary>A branch stage of a branch type; a branch row has no chapter name, step or section.</summary>
[TableFile("CopyBranchCfg")]
public class StageBranchCfg : IStageCfg
{
    public int id;

    /// <summary>The branch type of the stage.</summary>
    public int evolve;

    public int Script;

    /// <summary>The VIP levels, lowest then highest and both included, within which the stage is listed.</summary>
    public List<int> vipLevel = new();

    public string _sectionName = string.Empty;
    public string _description = string.Empty;
    public int chapter;

    /// <summary>Shown as that many stars.</summary>
    public int difficulty;

    public List<int> point = new();
    public int mapId;
    public List<int> playerStart = new();
    public string winCondition = string.Empty;
    public string winArg = string.Empty;
    public string enemyGroup1 = string.Empty;
    public int rewardId;
    public int extraRewardId;

    /// <summary>Branch coupons one entry needs.</summary>
    public int needTicket;

    public string _scriptCard = string.Empty;

    /// <summary>Whether the player has cleared the stage.</summary>
    public bool isFinish => StoryProgressMgr.copyInfo?.finishedList.Contains(id) ?? false;

    public override int Id() => id;

    public override string _ChapterName() => string.Empty;

    public override string _SectionName() => _sectionName;

    public override string _Description() => _description;

    public override int Step() => 0;

    public override int Chapter() => chapter;

    public override int Section() => 0;

    public override int MapId() => mapId;

    public override List<int> Point() => point;

    public override List<int> PlayerStart() => playerStart;

    public override string EnemyGroup1() => enemyGroup1;

    public override string EnemyGroup2() => string.Empty;

    public override int RewardId() => rewardId;

    public override int ExtraRewardId() => extraRewardId;

    public override int Difficulty() => difficulty;

    public override int NeedTicket() => needTicket;

    public override string _ScriptCard() => _scriptCard;

    public override void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        evolve = TableToType.ToInt(cells[1]);
        Script = TableToType.ToInt(cells[2]);
        vipLevel = TableToType.ToListInt(cells[3]);
        _sectionName = cells[4];
        _description = cells[5];
        chapter = TableToType.ToInt(cells[6]);
        difficulty = TableToType.ToInt(cells[7]);
        point = TableToType.ToListInt(cells[8]);
        mapId = TableToType.ToInt(cells[9]);
        playerStart = TableToType.ToListInt(cells[10]);
        winCondition = cells[11];
        winArg = cells[12];
        enemyGroup1 = cells[13];
        rewardId = TableToType.ToInt(cells[14]);
        extraRewardId = TableToType.ToInt(cells[15]);
        needTicket = TableToType.ToInt(cells[16]);
        _scriptCard = cells[17];
    }
}
