using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A stage of the training camp.</summary>
public class TrainCfg : ICfg
{
    public int id;
    public int round;

    /// <summary>Not read by the client.</summary>
    public int dropId;

    /// <summary>Drop group of the stage's reward box; 0: the stage has no box.</summary>
    public int boxId;

    /// <summary>Not read by the client.</summary>
    public int startSection;

    /// <summary>The stage's monsters: entries of a monster id and a place joined by ',', entries joined by '|'.</summary>
    public string enemyGroup = string.Empty;

    public string icon = string.Empty;

    /// <summary>The drop rows of the box, looked up at each read.</summary>
    public List<DropOutCfg> BoxOutCfg => DropOutCfgHelper.instance.GetByGroup(boxId);

    /// <summary>The monster rows of the stage, looked up at each read.</summary>
    public List<MonsterCfg?> AllMonster => TeamStageCfgHelper.instance.GetMonsterPoints(enemyGroup);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        round = TableToType.ToInt(cells[1]);
        dropId = TableToType.ToInt(cells[2]);
        boxId = TableToType.ToInt(cells[3]);
        startSection = TableToType.ToInt(cells[4]);
        enemyGroup = cells[5];
        icon = cells[6];
    }
}
