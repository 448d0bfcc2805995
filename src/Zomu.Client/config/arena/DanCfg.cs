using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A dan step of the real-time arena.</summary>
public class DanCfg : ICfg
{
    /// <summary>Dan step id; the server names a player's step by it.</summary>
    public int id;

    public string _name = string.Empty;
    public string _description = string.Empty;
    public string icon = string.Empty;

    /// <summary>Dan group; the rules screen's group tab is this - 1.</summary>
    public EDan danType;

    /// <summary>Step within the group, from 1.</summary>
    public int danChildType;

    /// <summary>Not read by the client.</summary>
    public int continueWinStar;

    /// <summary>Not read by the client.</summary>
    public int winStar;

    /// <summary>Not read by the client.</summary>
    public int fialStar;

    /// <summary>Not read by the client.</summary>
    public int promotedStar;

    /// <summary>Not read by the client.</summary>
    public int winReward;

    /// <summary>Not read by the client.</summary>
    public int dogfallReward;

    /// <summary>Reward of the step's daily box.</summary>
    public int dayReward;

    /// <summary>Not read by the client.</summary>
    public int robotList;

    /// <summary>Not read by the client.</summary>
    public int competitionReward;

    /// <summary>Not read by the client.</summary>
    public int monthResetScore;

    public string name => Language.text(_name);

    public string description => Language.text(_description);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        _name = cells[1];
        _description = cells[2];
        icon = cells[3];
        danType = TableToType.ToEnum<EDan>(cells[4]);
        danChildType = TableToType.ToInt(cells[5]);
        continueWinStar = TableToType.ToInt(cells[6]);
        winStar = TableToType.ToInt(cells[7]);
        fialStar = TableToType.ToInt(cells[8]);
        promotedStar = TableToType.ToInt(cells[9]);
        winReward = TableToType.ToInt(cells[10]);
        dogfallReward = TableToType.ToInt(cells[11]);
        dayReward = TableToType.ToInt(cells[12]);
        robotList = TableToType.ToInt(cells[13]);
        competitionReward = TableToType.ToInt(cells[14]);
        monthResetScore = TableToType.ToInt(cells[15]);
    }
}
