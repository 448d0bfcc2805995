namespace Zomu.Client.Config;

/// <summary>A main-line story stage.</summary>
[TableFile("CopyMainCfg")]
public class StageMainCfg : IStageCfg
{
    public int id;

    /// <summary>While this is the player's current main stage, branch types whose step is at most this are offered.</summary>
    public int step;

    public int chapter;
    public int section;

    /// <summary>Fighting force the stage asks for.</summary>
    public int NeedForce;

    public string _chapterName = string.Empty;
    public string _sectionName = string.Empty;
    public int difficulty;
    public string _description = string.Empty;
    public int mapId;

    /// <summary>The stage's point on the copy map: x, y.</summary>
    public List<int> point = new();

    /// <summary>Places (from 1) among the map's player cells where the stage's plot shows the player's cards.</summary>
    public List<int> playerStart = new();

    public string winCondition = string.Empty;
    public string winArg = string.Empty;

    /// <summary>Enemies as "monster,place" joined by '|'.</summary>
    public string enemyGroup1 = string.Empty;

    /// <summary>Base ids of the scripted cards, joined by '|'.</summary>
    public string _scriptCard = string.Empty;

    public int rewardId;
    public int extraRewardId;

    /// <summary>Sweep tickets one sweep costs.</summary>
    public int needTicket;

    /// <summary>1: the stage's battle may be skipped.</summary>
    public int canSkip;

    public bool CanSkip => canSkip == 1;

    public override int Id() => id;

    public override string _ChapterName() => _chapterName;

    public override string _SectionName() => _sectionName;

    public override string _Description() => _description;

    public override int Step() => step;

    public override int Chapter() => chapter;

    public override int Section() => section;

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
        step = TableToType.ToInt(cells[1]);
        chapter = TableToType.ToInt(cells[2]);
        section = TableToType.ToInt(cells[3]);
        NeedForce = TableToType.ToInt(cells[4]);
        _chapterName = cells[5];
        _sectionName = cells[6];
        difficulty = TableToType.ToInt(cells[7]);
        _description = cells[8];
        mapId = TableToType.ToInt(cells[9]);
        point = TableToType.ToListInt(cells[10]);
        playerStart = TableToType.ToListInt(cells[11]);
        winCondition = cells[12];
        winArg = cells[13];
        enemyGroup1 = cells[14];
        _scriptCard = cells[15];
        rewardId = TableToType.ToInt(cells[16]);
        extraRewardId = TableToType.ToInt(cells[17]);
        needTicket = TableToType.ToInt(cells[18]);
        canSkip = TableToType.ToInt(cells[19]);
    }
}
