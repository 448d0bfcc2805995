using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One difficulty level of an activity copy.</summary>
[TableFile("FubenCfg")]
public class ActivityStageLevelCfg : ICfg
{
    /// <summary>The level, sent when it is entered.</summary>
    public int id;

    public int fubenType;
    public int difficulty;

    /// <summary>Player level from which the level can be entered.</summary>
    public int openLv;

    public int mapId;
    public string playerStart = string.Empty;
    public string winCondition = string.Empty;
    public string winArg = string.Empty;
    public string enemyGroup1 = string.Empty;
    public int dropId;

    private ActivityStageCfg? typeCfg;

    /// <summary>The copy the level belongs to, kept once found; a missing copy is looked up again at the next read.</summary>
    public ActivityStageCfg? TypeCfg => typeCfg ??= ActivityStageCfgHelper.instance.GetCfg(fubenType);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        fubenType = TableToType.ToInt(cells[1]);
        difficulty = TableToType.ToInt(cells[2]);
        openLv = TableToType.ToInt(cells[3]);
        mapId = TableToType.ToInt(cells[4]);
        playerStart = cells[5];
        winCondition = cells[6];
        winArg = cells[7];
        enemyGroup1 = cells[8];
        dropId = TableToType.ToInt(cells[9]);
    }
}
