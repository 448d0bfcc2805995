using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The season reward of a dan step.</summary>
public class SeasonRewardCfg : ICfg
{
    /// <summary>The dan step the reward belongs to.</summary>
    public int id;

    public List<ItemData> items = new();

    /// <summary>A card given as well; 0: none.</summary>
    public int cardId;

    /// <summary>Star of that card.</summary>
    public int star;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        items = TableToType.ToListObject<ItemData>(cells[1]);
        cardId = TableToType.ToInt(cells[2]);
        star = TableToType.ToInt(cells[3]);
    }
}
