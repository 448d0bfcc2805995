using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A rank step of the score event; steps run in ascending rank order.</summary>
public class ScoreRankRewardCfg : ICfg
{
    /// <summary>Last rank of the step; the step begins one past the row before.</summary>
    public int id;

    /// <summary>Reward items: id and count joined by '_', items joined by '|'.</summary>
    public string itemStr = string.Empty;

    /// <summary>A reward card shown first; 0: none.</summary>
    public int cardId;

    /// <summary>Star count of that card.</summary>
    public int star;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        itemStr = cells[1];
        cardId = TableToType.ToInt(cells[2]);
        star = TableToType.ToInt(cells[3]);
    }
}
