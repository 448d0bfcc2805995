using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A tutorial guide: what starts it, its steps, and the guide the saved progress names after it.</summary>
public class GuideCfg : ICfg
{
    /// <summary>The guide the player's saved progress names.</summary>
    public int id;

    /// <summary>Named in the guide player's log lines.</summary>
    public string name = string.Empty;

    public GuideTrigger trigger;

    /// <summary>Player level that starts a level guide.</summary>
    public int level;

    public int achievementId;

    /// <summary>The stage of a stage trigger: "stage|round" for entering a stage, a stage id for passing one.</summary>
    public string levelID = string.Empty;

    /// <summary>Registered only while the player's level is at most this.</summary>
    public int limitLevel;

    /// <summary>Its steps, in playing order.</summary>
    public List<int> guideStep = new();

    /// <summary>A finished step from this id on moves the saved progress to the next guide.</summary>
    public int finishedStep;

    /// <summary>The guide after this one; 0 for none.</summary>
    public int latterGuide;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        name = cells[1];
        trigger = TableToType.ToEnum<GuideTrigger>(cells[2]);
        level = TableToType.ToInt(cells[3]);
        achievementId = TableToType.ToInt(cells[4]);
        levelID = cells[5];
        limitLevel = TableToType.ToInt(cells[6]);
        guideStep = TableToType.ToListInt(cells[7]);
        finishedStep = TableToType.ToInt(cells[8]);
        latterGuide = TableToType.ToInt(cells[9]);
    }
}
